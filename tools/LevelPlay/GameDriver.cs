using Engine;
using Engine.Storage;
using Engine.Timing;

namespace LevelPlay;

// Runs the real game on a simulated clock, a frame at a time, and opens levels through the game's own scene flow.
// Frames of one physics step (0.02 s) are the biggest that keep every step's hooks and tweens in the order of play.
public sealed class GameDriver(World world, ManualClock clock, double frameSeconds = GameDriver.PhysicsFrame)
{
    public const double PhysicsFrame = 0.02;

    public World World { get; } = world;

    public double FrameSeconds { get; } = frameSeconds;

    // A world of its own with the game started on it, the game's level files from the content beside the program
    // unless the setup brings its own boards, and a store in memory unless one is given (a run that restarts the game
    // keeps the player's store across its worlds). The run-long objects are made at once, and no scene is loaded:
    // the caller opens levels itself.
    public static GameDriver StartNew(GameSetup? setup = null, KeyValueStore? store = null, string? contentRoot = null) =>
        Start((setup ?? new GameSetup()) with { PersistentObjects = true, FirstScene = null }, store,
            contentRoot: contentRoot);

    // A world of its own that the game starts on as the setup says, as a player's start does with its services and
    // first scene.
    public static GameDriver Start(GameSetup setup, KeyValueStore? store = null, IWallClock? wallClock = null,
        string? contentRoot = null)
    {
        var clock = new ManualClock();
        var world = new World(new WorldOptions
        {
            Clock = clock,
            WallClock = wallClock,
            ThrowComponentErrors = true,
            ContentRoot = contentRoot,
            RandomSeed = 1,
            Store = store,
        });
        GlowpathGame.Start(world, setup);
        var driver = new GameDriver(world, clock);
        driver.Step();
        return driver;
    }

    // No scene change under way: the loading panel gone and no load pending.
    public bool Settled => PreloaderGUI.Instance is not { GameObject.ActiveSelf: true } && PreloaderGame.LoadComplete
        && !World.Scenes.IsLoading;

    public void Step()
    {
        clock.Advance(FrameSeconds);
        World.Frame();
    }

    public void StepSeconds(double seconds)
    {
        var until = World.Time.Time + seconds - 1e-6;
        while (World.Time.Time < until)
        {
            Step();
        }
    }

    // False when the condition still fails after the given game time.
    public bool StepUntil(Func<bool> done, double limitSeconds)
    {
        var until = World.Time.Time + limitSeconds;
        do
        {
            Step();
            if (done())
            {
                return true;
            }
        }
        while (World.Time.Time < until);
        return false;
    }

    public bool StepUntilSettled(double limitSeconds = 10) => StepUntil(() => Settled, limitSeconds);

    // The level in normal play, through the loading panel, as choosing it in the level selection does.
    public bool OpenLevel(int level)
    {
        LevelManager.CurrentLevel = level;
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, false);
        return StepUntilSettled();
    }

    // The level built afresh without the loading panel, as an undo builds it, for checks that start a level over
    // many times; a reload the game began itself (after a lost level) ends first.
    public bool RestartLevel(int level)
    {
        if (!StepUntilSettled())
        {
            return false;
        }
        LevelManager.CurrentLevel = level;
        World.Scenes.LoadScene(ScenesList.GAME_SCENE);
        return StepUntil(() => !World.Scenes.IsLoading && BoardWatch.Find(World) is not null, 10);
    }
}
