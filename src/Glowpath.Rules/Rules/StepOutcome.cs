namespace Glowpath.Rules;

public enum StepOutcome
{
    Changed,
    Wasted,
    Destroyed,

    // Something the game does not define well: a body teleported onto an occupied exit, a block striking the charge,
    // a block caught between teleports for ever. The search treats it as a dead end and the generator avoids it.
    Fault,
}
