namespace Soak;

// Tells a stalled scene change from a slow one by time on the game's real-time clock, which the loading panel's own
// waits use: a change takes about a second, so one still under way after this long never ends, and every scene
// request after it would be dropped.
public sealed class LoadWatch
{
    public const double LimitSeconds = 10;

    private double? _since;

    public void Restarted() => _since = null;

    // True once, when a change has been under way for the limit.
    public bool Stalled(bool settled, double now)
    {
        if (settled)
        {
            _since = null;
            return false;
        }
        _since ??= now;
        return now - _since.Value > LimitSeconds;
    }
}
