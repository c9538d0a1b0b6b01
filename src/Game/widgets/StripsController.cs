using Engine.Objects;
using Engine.Timing;

/// <summary>Keeps a pool of idle strips and launches a random one after each short random wait, while its screen is
/// shown, fewer with reduce motion. A launched strip is out of the pool until its run is over.</summary>
public sealed class StripsController : Component
{
    public List<AnimateedStrip> strips = new();

    // Game time: the strips rest while the game's clock is paused.
    private readonly WaitSeconds wait01 = new(0.2f);
    private readonly WaitSeconds wait025 = new(0.4f);
    private readonly WaitSeconds wait05 = new(0.6f);
    private readonly WaitSeconds wait075 = new(0.8f);
    private readonly WaitSeconds wait1 = new(1f);
    private WaitSeconds[] waits = [];

    protected override void Awake()
    {
        foreach (var strip in strips)
        {
            strip.Disable();
        }
        waits = [wait01, wait025, wait05, wait075, wait1];
        StartRoutine(launchStrips());
    }

    public void ReturnStrip(AnimateedStrip strip) => strips.Add(strip);

    // Ends for good the first time it finds its screen hidden.
    private IEnumerator<object?> launchStrips()
    {
        while (Exists && GameObject.ActiveInHierarchy)
        {
            yield return waits[World.Random.Next(waits.Length)];
            // With reduce motion a third of the launches go ahead, as a third of a burst's sparks fly.
            if (strips.Count == 0 || ReduceMotion.Enabled && World.Random.Next(BurstOnEnable.CALM_SHARE) != 0)
            {
                continue;
            }
            var index = World.Random.Next(strips.Count);
            var strip = strips[index];
            strip.SetListenerCompleteAnim(ReturnStrip);
            strip.Enable();
            strips.RemoveAt(index);
        }
    }
}
