using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.Timing;

namespace Game.Tests;

// A second headless world on another kind of machine, on the test's clock and input. Created last, it is the world
// that class-wide game operations reach.
internal sealed class PlatformWorld(ManualClock clock, SimulatedInput input, PlatformKind kind)
{
    public World World { get; } = new(new WorldOptions
    {
        Clock = clock,
        InputBackend = input,
        Platform = new PlatformInfo { Kind = kind, SystemLanguage = "en-US" },
        ThrowComponentErrors = true,
    });

    public void StepFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            clock.Advance(GameTest.FrameSeconds);
            World.Frame();
        }
    }
}
