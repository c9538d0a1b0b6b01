/// <summary>
/// Names scenes for PreloaderGame.ShowAndLoadScene, which passes the string on to the engine's
/// loader unchecked; the numbered level boards get their names from LevelManager.LevelSceneName
/// instead.
/// </summary>
public static class ScenesList
{
    public const string SPLASH_SCREEN = "SplashScreen";
    public const string LABEL_GAME = "LabelGameScene";
    public const string SELECT_LEVEL_SCENE = "SelectLevelScene";
    public const string GAME_SCENE = "GameScene";
    public const string UNLOCK_COLOR_SCENE = "UnlockColorScene";
    public const string GAME_COMPLETE_SCENE = "GameCompleteScene";
    public const string MAIN_SCREEN = "MainScreen";
}
