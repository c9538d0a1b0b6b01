using Engine;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests;

// A fresh headless world per test, the game started on it as every run starts it: the class-wide state cleared, the
// game service and the scenes installed, and no scene loaded until the test loads one.
public abstract class GameTest
{
    public const double FrameSeconds = 1.0 / 60.0;

    // A fixed system language, so no test depends on the locale of the machine running it.
    private string language = "en-US";

    protected GameTest()
    {
        World = StartWorld(store: null, Setup);
    }

    protected World World { get; private set; }
    protected ManualClock Clock { get; } = new();
    protected FixedWallClock WallClock { get; } = new(new DateTimeOffset(2026, 3, 14, 9, 30, 0, TimeSpan.Zero));
    protected SimulatedInput Input { get; } = new();
    protected List<string> Logged { get; } = new();

    // Null: the game's own content beside the tests. Read while the world is made, so an override may only return a
    // field.
    protected virtual string? ContentRoot => null;

    // Null: a store in memory only. A folder gives the store a file, so a test can see when it is saved.
    protected virtual string? DataFolder => null;

    // What the game is started with. Read while the world is made, so an override may only use fields.
    protected virtual GameSetup Setup => new() { FirstScene = null };

    // Starts the game again on the same store, on a machine set to the given language, as the player's next launch
    // does: the class-wide state starts over and the objects of the previous run are gone.
    protected void Launch(string systemLanguage)
    {
        language = systemLanguage;
        World = StartWorld(World.Store, Setup);
    }

    // Starts the game again as the given setup says (boards of the test's own in place of levels, say), on a new
    // world over the same store; the previous world's objects are gone.
    protected void Restart(GameSetup setup) => World = StartWorld(World.Store, setup);

    // What a test adds to each world once the game has started on it (loaders, hooks). Called while the world is made,
    // so an override may only use fields.
    protected virtual void Prepare(World world)
    {
    }

    private World StartWorld(KeyValueStore? store, GameSetup setup)
    {
        var log = new Log();
        log.AddSink((level, message) => Logged.Add($"{level}: {message}"));
        var world = new World(new WorldOptions
        {
            Clock = Clock,
            WallClock = WallClock,
            InputBackend = Input,
            Log = log,
            Platform = new PlatformInfo { SystemLanguage = language },
            Store = store ?? (DataFolder is { } folder ? KeyValueStore.Open(folder, log, WallClock) : null),
            ThrowComponentErrors = true,
            ContentRoot = ContentRoot,
        });
        GlowpathGame.Start(world, setup);
        Prepare(world);
        return world;
    }

    protected void StepFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(FrameSeconds);
            World.Frame();
        }
    }

    // Frames until the given number of physics steps has run.
    protected void StepPhysics(int steps)
    {
        var until = World.Time.FixedStepCount + steps;
        while (World.Time.FixedStepCount < until)
        {
            StepFrames();
        }
    }

    // Fields are set before the component's creation hook runs, as a scene sets them.
    protected T Spawn<T>(Action<T>? setup = null, string? name = null) where T : Component, new()
    {
        using (World.BeginBatch())
        {
            var component = World.CreateObject(name ?? typeof(T).Name).AddComponent<T>();
            setup?.Invoke(component);
            return component;
        }
    }

    protected EventManager CreateBus() => Spawn<EventManager>();

    // The bus and the dispatcher, as the first scene creates them.
    protected ControlManager CreateControls()
    {
        CreateBus();
        return Spawn<ControlManager>();
    }

    // The names of the commands that reach listeners, in order.
    protected List<string> RecordCommands()
    {
        var sent = new List<string>();
        foreach (var command in Enum.GetValues<ControlManager.CommandType>())
        {
            ControlManager.AddListener(command, () => sent.Add(command.ToString()));
        }
        return sent;
    }

    protected void TapKeys(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            Input.Tap(key);
        }
        StepFrames();
    }
}
