using System.Numerics;
using Engine.Interface;
using Engine.Objects;

/// <summary>The level's time under the move counter, while the level timer is on: the counter rises to make room for
/// it and comes back down when the timer is turned off. Read every frame, as the counter is; nothing shows during the
/// solution playback.</summary>
public sealed class LevelTimerLabel : Component
{
    public Label? label;
    public RectTransform? counter;
    public Vector2 counterAlone;
    public Vector2 counterOverTimer;

    private (long Seconds, bool Shown)? drawn;

    protected override void Update()
    {
        var shown = LevelClock.TimerShown && !HelperManager.Activated;
        var now = ((long)LevelClock.Seconds, shown);
        if (label is null || now == drawn)
        {
            return;
        }
        drawn = now;
        label.Text = shown ? LevelClock.Text(LevelClock.Seconds) : "";
        counter?.AnchoredPosition = shown ? counterOverTimer : counterAlone;
    }
}
