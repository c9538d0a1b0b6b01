using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Runs a world with no window, sound device or GPU: simulated time of one 1/60 s frame per frame, scripted
/// input, silent audio, and no drawing or drawing into a recording backend. Faster than real time, for tests and
/// scripted runs.</summary>
public sealed class HeadlessHost : Host
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost(Log? log = null, KeyValueStore? store = null, bool throwComponentErrors = false,
        IRenderBackend? drawing = null)
        : this(new ManualClock(), new SimulatedInput(), log, store, throwComponentErrors)
    {
        if (drawing is not null)
        {
            PresentThrough(drawing);
        }
    }

    private HeadlessHost(ManualClock clock, SimulatedInput input, Log? log, KeyValueStore? store, bool throwErrors)
        : base(new World(new WorldOptions
        {
            Clock = clock,
            InputBackend = input,
            Audio = new SilentAudio(clock),
            Log = log,
            Store = store,
            ThrowComponentErrors = throwErrors,
        }))
    {
        Clock = clock;
        Input = input;
    }

    public ManualClock Clock { get; }

    public SimulatedInput Input { get; }

    protected override void BeforeFrame() => Clock.Advance(FrameSeconds);
}
