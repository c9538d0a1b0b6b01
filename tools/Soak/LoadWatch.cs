namespace Soak;

// Tells a stalled scene change from a slow one by time on the game's real-time clock, which the loading panel's own
// waits use: a change takes about a second, so one still under way after this long never ends, and every scene
// request after it would be dropped. Each request the game takes starts the clock again: restarts and deaths that
// follow each other faster than the panel can uncover keep it up, yet every one of those changes ends.
public sealed class LoadWatch
{
    public const double LimitSeconds = 10;

    private double? _since;
    private bool _taking = true;

    public void Restarted()
    {
        _since = null;
        _taking = true;
    }

    // True once, when a change has been under way for the limit. Taking: the game takes a new request now (no
    // change is loading its scene).
    public bool Stalled(bool settled, bool taking, double now)
    {
        var taken = _taking && !taking;
        _taking = taking;
        if (settled)
        {
            _since = null;
            return false;
        }
        if (taken)
        {
            _since = now;
        }
        _since ??= now;
        return now - _since.Value > LimitSeconds;
    }
}
