using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Tests.Support;

/// <summary>Headless worlds on a manual clock, stepped in frames of 1/60 s.</summary>
internal static class TestWorld
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static World Create(string? contentRoot = null, Log? log = null) => new(new WorldOptions
    {
        Clock = new ManualClock(),
        ThrowComponentErrors = true,
        ContentRoot = contentRoot,
        Log = log,
    });

    public static void Step(this World world, int frames = 1, double seconds = FrameSeconds)
    {
        var clock = (ManualClock)world.Time.Clock;
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(seconds);
            world.Frame();
        }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, for work that finishes on another thread.</summary>
    public static void StepUntil(this World world, Func<bool> done)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < giveUp, "the world never got there");
            Thread.Sleep(1);
            world.Step();
        }
    }

    /// <summary>An object with a bare component to own routines.</summary>
    public static RoutineHost CreateHost(this World world, string name = "host") =>
        world.CreateObject(name).AddComponent<RoutineHost>();
}

internal sealed class RoutineHost : Engine.Objects.Component;
