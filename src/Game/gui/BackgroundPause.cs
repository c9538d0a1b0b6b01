using Engine.Objects;

/// <summary>With "pause" chosen, stops the game's scaled time while the window is in the background and shows the
/// "Paused" notice over everything; both end when the window returns. Real-time waits (music fades, the loading
/// panel) go on.</summary>
public sealed class BackgroundPause : Component
{
    public GameObject? notice;

    private float? scaleBefore;

    public bool Paused => scaleBefore is not null;

    protected override void Update()
    {
        var pause = World.Focus.InBackground && InBackground.Mode == BackgroundMode.Pause;
        if (pause == Paused)
        {
            return;
        }
        if (pause)
        {
            scaleBefore = World.Time.TimeScale;
            World.Time.TimeScale = 0f;
        }
        else
        {
            World.Time.TimeScale = scaleBefore ?? 1f;
            scaleBefore = null;
        }
        notice?.SetActive(pause);
    }
}
