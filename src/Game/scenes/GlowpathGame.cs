using Engine;
using Engine.Rendering;

/// <summary>The one way into the game: the window, the headless runs, the tests, the tools and the benchmarks start it
/// here, so they all play the same game.</summary>
public static class GlowpathGame
{
    public const string DefaultFont = "Fonts/DejaVuSans";

    /// <summary>A new run on the world: the class-wide state of any run before it cleared, the game service signed in
    /// to, the trace hooked, the scenes registered, and the first scene on its way (it loads at the end of the
    /// frame).</summary>
    public static void Start(World world, GameSetup setup)
    {
        ClassWide.ResetAll();
        GameServices.Plugin = setup.Services(world);
        Install(world, setup);
        if (setup.Trace is { } trace)
        {
            Hook(world, trace);
        }
        if (setup.Edit is { } edit)
        {
            EditorSession.Open(edit.Board, edit.Name, edit.SavedFile);
        }
        setup.OwnBoard?.Begin(setup.Level);
        LevelManager.CurrentLevel = setup.Level;
        // A board of one's own has no solution to play before its search has found one.
        HelperManager.Activated = setup.Playback && setup.OwnBoard is null;
        if (setup.FirstScene is { } first)
        {
            world.Scenes.LoadScene(first);
        }
    }

    // After the scenes are registered, so a scene built has had the game's own handlers when the trace hears of it
    // (a play-test is over before a watcher asks which board is in play).
    private static void Hook(World world, GameTrace trace)
    {
        if (trace.Scene is { } scene)
        {
            world.Scenes.SceneLoaded += loaded => scene(loaded.Name);
        }
        EventManager.Dispatched += trace.Event;
        ControlManager.Dispatched += trace.Command;
        WindowVisibility.Changed += trace.Window;
        EditorSession.Saved += trace.BoardSaved;
    }

    private static void Install(World world, GameSetup setup)
    {
        // Before the font, which is loaded with the characters of every language found.
        Languages.Load(world);
        // A world whose host draws no text has no font loader, and its labels go without.
        world.Interface.DefaultFont = world.Resources.Load<Font>(DefaultFont);
        GameScenes.Register(world);
        CommandScreenScene.Register(world);
        if (setup.LevelStandIn is { } standIn)
        {
            world.Scenes.AddResolver(name => LevelScenes.LevelNumber(name) is not null ? _ => standIn(world) : null);
        }
        else if (setup.ContentLevels)
        {
            LevelScenes.Register(world);
        }
        foreach (var (level, path) in setup.LevelFiles)
        {
            LevelScenes.RegisterFile(world, LevelManager.LevelSceneName(level), path);
        }
        foreach (var (level, board) in setup.LevelBoards)
        {
            world.Scenes.Register(LevelManager.LevelSceneName(level),
                _ => LevelSceneBuilder.Build(world, board, BoardPalette.ForLevel(level)));
        }
        if (setup.PersistentObjects)
        {
            using (world.BeginBatch())
            {
                PersistentObjects.EnsureCreated(world);
            }
        }
    }
}
