namespace Glowpath.Rules;

// Moving hazards change place with time, which the rules do not follow.
public enum RuleMode
{
    // Every cell of a live moving hazard's track is a hazard: how a built-in solution must be safe.
    Strict,

    // The charge crosses tracks as floor, and a block crossing one may or may not meet the hazard: the search then
    // sees every way the real board could go, so its shortest solution is never longer than the truth.
    Relaxed,
}
