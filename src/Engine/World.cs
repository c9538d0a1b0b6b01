using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine;

/// <summary>One running game: its objects, scenes, clocks, routines and the services components reach.</summary>
/// <remarks>
/// Every service hangs off a world, and tests make a fresh world per case. Only <see cref="Current"/> and the
/// draw-order counter are global.
/// Game code that needs a world from a class-wide operation reads <see cref="Current"/>, the world made last.
/// </remarks>
public sealed partial class World
{
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        var clock = options.Clock ?? new SystemClock();
        Time = new GameTime(clock);
        WallClock = options.WallClock ?? new SystemWallClock();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputSystem(options.InputBackend ?? new SimulatedInput());
        Physics = new PhysicsWorld(this);
        Audio = options.Audio ?? new SilentAudio(clock);
        Interface = new InterfaceSystem(this);
        Platform = options.Platform ?? new PlatformInfo();
        Display = options.Display ?? new HeadlessDisplay();
        Clipboard = options.Clipboard ?? new MemoryClipboard();
        Store = options.Store ?? new KeyValueStore(Log);
        Resources = new ResourceLibrary(
            options.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"), Log, Time);
        Resources.RegisterLoader<AudioClip>([".wav", ".ogg", ".qoa"], Audio.LoadClip);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        ThrowComponentErrors = options.ThrowComponentErrors;
        Current = this;
    }

    /// <summary>The world created last; the one class-wide game operations work on.</summary>
    public static World? Current { get; private set; }

    public Log Log { get; }
    public GameTime Time { get; }
    public IWallClock WallClock { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public PhysicsWorld Physics { get; }
    public IAudioBackend Audio { get; }
    public InterfaceSystem Interface { get; }
    public PlatformInfo Platform { get; }
    public IDisplay Display { get; }
    public IClipboard Clipboard { get; }

    /// <summary>Whether the window is the one the player is using; the host keeps it up to date.</summary>
    public WindowFocus Focus { get; } = new();
    public KeyValueStore Store { get; }
    public ResourceLibrary Resources { get; }
    public Random Random { get; }

    /// <summary>True: an exception in a component hook or routine propagates (tests). False: it is logged and the frame
    /// goes on, as a player would want.</summary>
    public bool ThrowComponentErrors { get; }

    /// <summary>Set when the game asks to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Creates an active object at the root of the scene being built, or of the active scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.SceneForNewObject;
        var obj = new GameObject(this, scene, name);
        if (parent is null)
        {
            Scenes.AddRoot(obj);
        }
        else
        {
            obj.Transform.SetParentSilently(parent);
        }
        Lifecycle.Register(obj);
        return obj;
    }

    /// <summary>Defers creation hooks until the returned scope ends, so a tree can be built and wired first.</summary>
    public BatchScope BeginBatch()
    {
        Lifecycle.BeginBatch();
        return new BatchScope(Lifecycle);
    }

    public void Quit() => QuitRequested = true;

    public readonly struct BatchScope : IDisposable
    {
        private readonly Lifecycle _lifecycle;

        internal BatchScope(Lifecycle lifecycle) => _lifecycle = lifecycle;

        public void Dispose() => _lifecycle.EndBatch();
    }
}
