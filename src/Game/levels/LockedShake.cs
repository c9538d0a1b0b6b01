using System.Numerics;
using Engine.Interface;
using Engine.Objects;
using Engine.Timing;

/// <summary>The answer to choosing a locked level or group: the item shakes from side to side and the lock sound
/// plays. Real time, so it shakes the same whatever the game's time scale.</summary>
public sealed class LockedShake : Component
{
    public const float SECONDS = 0.35f;
    private const float Amplitude = 16f;
    private const float Shakes = 4f;

    public RectTransform? target;

    private Vector2 restingAt;
    private double startedAt = double.NegativeInfinity;

    public bool Shaking => World.Time.RealTime - startedAt < SECONDS;

    public void Shake()
    {
        AudioFX.Locked();
        if (target is null)
        {
            return;
        }
        // A shake during a shake starts again from where the item rests, not from where it has swung to.
        var resting = !Shaking;
        startedAt = World.Time.RealTime;
        if (resting)
        {
            restingAt = target.AnchoredPosition;
            StartRoutine(Swing(target));
        }
    }

    // Back at rest if the item is hidden mid-shake.
    protected override void OnDisable()
    {
        if (target is not null && Shaking)
        {
            target.AnchoredPosition = restingAt;
        }
        startedAt = double.NegativeInfinity;
    }

    private IEnumerator<object?> Swing(RectTransform rect)
    {
        while (Shaking)
        {
            var share = (float)((World.Time.RealTime - startedAt) / SECONDS);
            var offset = Amplitude * (1f - share) * MathF.Sin(share * Shakes * 2f * MathF.PI);
            rect.AnchoredPosition = restingAt + new Vector2(offset, 0f);
            yield return null;
        }
        rect.AnchoredPosition = restingAt;
    }
}
