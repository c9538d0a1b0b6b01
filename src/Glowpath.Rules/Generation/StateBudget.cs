namespace Glowpath.Rules.Generation;

// How many search states a generator run may look at. Runs stop on this count rather than on the clock, so the same
// seed and budget draw the same boards on a fast machine and a slow one.
public sealed class StateBudget(long states, StateBudget? whole = null)
{
    public long Left { get; private set; } = states;

    public bool Spent => Left <= 0;

    // States looked at here count against the whole run too.
    public void Spend(long states)
    {
        Left -= states;
        whole?.Spend(states);
    }

    // A part of what is left, for one attempt, so that no one attempt takes the whole run.
    public StateBudget Share(int parts) => new(Left / parts, this);
}
