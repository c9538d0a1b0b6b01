using System.Numerics;
using Engine.Objects;
using static Utils.Delegates;

namespace Utils
{
    public static partial class Delegates
    {
        public delegate void CallbackAnimStrip(AnimateedStrip strip);
    }
}

/// <summary>A decorative strip that appears at a random place across the screen and drifts a little sideways; its own
/// animation calls <see cref="CompleteAnimation"/> at the end of the run, which hands it back to its pool.</summary>
public sealed class AnimateedStrip : Component
{
    public const float MIN_POS = -22f;
    public const float MAX_POS = 22f;

    private const float DRIFT = 2f;
    private const float RUN_SECONDS = 5f;

    private CallbackAnimStrip? listenerComplete;
    private Vector3 pos;
    private TarvelTween? tween;

    protected override void Awake()
    {
        tween = AddComponent<TarvelTween>();
        pos = Transform.LocalPosition;
    }

    public void SetListenerCompleteAnim(CallbackAnimStrip listener) => listenerComplete = listener;

    public void Enable()
    {
        pos = Transform.LocalPosition;
        GameObject.SetActive(true);
        pos.X = Between(MIN_POS, MAX_POS);
        Transform.LocalPosition = pos;
        pos.X += Between(-DRIFT, DRIFT);
        tween?.MoveTo(TarvelTween.Hash("position", pos, "islocal", true, "time", RUN_SECONDS));
    }

    public void Disable() => GameObject.SetActive(false);

    public void CompleteAnimation()
    {
        listenerComplete?.Invoke(this);
        GameObject.SetActive(false);
    }

    private float Between(float min, float max) => min + (float)World.Random.NextDouble() * (max - min);
}
