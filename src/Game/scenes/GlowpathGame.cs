using Engine;
using Engine.Rendering;

/// <summary>The one way into the game: the window, the headless driver and the tests start it here, so they all play
/// the same game.</summary>
public static class GlowpathGame
{
    public const string DefaultFont = "Fonts/DejaVuSans";

    public static void Install(World world, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        // A world whose host draws no text has no font loader, and its labels go without.
        world.Interface.DefaultFont = world.Resources.Load<Font>(DefaultFont);
        GameScenes.Register(world);
        CommandScreenScene.Register(world);
        if (setup.ContentLevels)
        {
            LevelScenes.Register(world);
        }
        foreach (var (level, path) in setup.LevelFiles)
        {
            LevelScenes.RegisterFile(world, LevelManager.LevelSceneName(level), path);
        }
        if (setup.PersistentObjects)
        {
            using (world.BeginBatch())
            {
                PersistentObjects.EnsureCreated(world);
            }
        }
    }

    /// <summary>Clears what the game keeps class-wide (the bus, the command listeners, the current level, the single
    /// instances and the rest), so the next world starts a new run and finds none of the objects of the one before.
    /// </summary>
    internal static void ResetClassWideState()
    {
        SingleInstance.ClearAll();
        EventManager.ResetClassWideState();
        ControlManager.ResetClassWideState();
        KeyCodeController.ResetClassWideState();
        HelperManager.ResetClassWideState();
        WindowVisibility.ResetClassWideState();
        ManagerMenusController.ResetClassWideState();
        PreloaderGame.ResetClassWideState();
        GameController.ResetClassWideState();
        LevelManager.ResetClassWideState();
        BackgroundUnlocker.ResetClassWideState();
        Phrase.ResetClassWideState();
        SoundOnEnable.ResetClassWideState();
        MusicController.ResetClassWideState();
        AchievementsGame.AchievementsData.ResetClassWideState();
        GameServices.ResetClassWideState();
        PlatfromInitializer.ResetClassWideState();
        MoveHistory.ResetClassWideState();
        MoveController.ResetClassWideState();
        EditorSession.ResetClassWideState();
    }
}
