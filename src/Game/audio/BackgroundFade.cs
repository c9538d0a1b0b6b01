using Engine.Objects;

/// <summary>Turns the whole sound down while the window is in the background (unless the player chose to keep
/// playing) and back up when it returns, over <see cref="FADE_SECONDS"/> of real time. A gain over the sound device:
/// the stored volumes and each sound's own level stay as they are.</summary>
public sealed class BackgroundFade : Component
{
    public const float FADE_SECONDS = 0.2f;

    private float gain = 1f;

    // Real time: a game paused in the background still fades, and a slow frame only makes the steps larger.
    protected override void Update()
    {
        var quiet = World.Focus.InBackground && InBackground.Mode != BackgroundMode.KeepPlaying;
        var target = quiet ? 0f : 1f;
        if (gain == target)
        {
            return;
        }
        var step = World.Time.UnscaledDeltaTime / FADE_SECONDS;
        gain = gain < target ? MathF.Min(target, gain + step) : MathF.Max(target, gain - step);
        World.Audio.MasterVolume = gain;
    }
}
