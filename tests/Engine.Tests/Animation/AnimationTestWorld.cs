/*
 * Gives the animation tests a world whose time moves only when they say so. `AnimationTestWorld`
 * builds one object with an `EventLog` and an `Animator`, and `Step` advances the manual clock and
 * then runs a frame. Warnings from the world's log collect in a list that tests can inspect.
 * `Tint` and `Glow` are small components for tracks to write to.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tests.Animation;

/// <summary>A headless world with one animated object, stepped by frames of a chosen length.</summary>
internal sealed class AnimationTestWorld
{
    private readonly ManualClock _clock = new();

    public AnimationTestWorld(AnimatorController controller)
    {
        var log = new Log();
        // Keeps warnings and drops other levels, so a test can count them exactly.
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                Warnings.Add(message);
            }
        });
        World = new World(new WorldOptions { Clock = _clock, Log = log, ThrowComponentErrors = true });
        Object = World.CreateObject("Door");
        Events = Object.AddComponent<EventLog>();
        Animator = Object.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public World World { get; }
    public GameObject Object { get; }
    public Animator Animator { get; }
    public EventLog Events { get; }
    public List<string> Warnings { get; } = new();

    public void Step(int frames = 1, double seconds = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves first, so the frame that follows sees the full `seconds` as its
            // elapsed time.
            _clock.Advance(seconds);
            World.Frame();
        }
    }
}

/// <summary>Receives animation events and writes "frame:name" for each call.</summary>
internal sealed class EventLog : Component
{
    public List<string> Calls { get; } = new();

    /// <summary>Runs inside the next call, to let a test react the way a game component would.</summary>
    public Action? OnCall { get; set; }

    public string Joined => string.Join(" ", Calls);

    /// <summary>
    /// Nothing here calls these three methods: events find them by name, so renaming one breaks the
    /// clips that use it.
    /// </summary>
    private void Begin() => Record(nameof(Begin));
    private void Middle() => Record(nameof(Middle));
    private void Finish() => Record(nameof(Finish));

    private void Record(string name)
    {
        // Recorded before `OnCall` runs, so the callback can read its own call as the last entry.
        Calls.Add($"{World.Time.FrameCount}:{name}");
        OnCall?.Invoke();
    }
}

/// <summary>
/// Gives alpha tracks a colour to change, starting at white.
/// </summary>
internal sealed class Tint : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
}

internal sealed class Glow : Component
{
    public float Intensity { get; set; }
}
