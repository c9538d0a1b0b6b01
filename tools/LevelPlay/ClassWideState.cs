namespace LevelPlay;

// The game keeps class-wide state (the bus, the command listeners, the current level, the playback flag); a new world
// starts with all of it cleared, or the first world's objects would still be the ones found.
public static class ClassWideState
{
    public static void Reset()
    {
        EventManager.ResetForTests();
        ControlManager.ResetForTests();
        KeyCodeController.ResetForTests();
        HelperManager.ResetForTests();
        WindowMenuGameScreen.ResetForTests();
        WindowSettings.ResetForTests();
        WindowSelectLanguage.ResetForTests();
        WindowVisibility.ResetForTests();
        PreloaderGame.ResetForTests();
        AudioFX.ResetForTests();
        Phrase.ResetForTests();
        AchievementsGame.AchievementsData.ResetForTests();
        HintAchievements.ResetForTests();
        GameServices.ResetForTests();
        PlatfromInitializer.ResetForTests();
        WindowAchievements.ResetForTests();
        GameController.ResetForTests();
        LevelManager.ResetForTests();
        PreloaderGUI.ResetForTests();
        BackgroundUnlocker.ResetForTests();
        SoundOnEnable.ResetForTests();
        MusicPlayer.ResetForTests();
        MusicController.ResetForTests();
        ManagerMenusController.ResetForTests();
        CursorController.ResetForTests();
        EditorSession.ResetForTests();
        MyLevelsWindow.ResetForTests();
    }
}
