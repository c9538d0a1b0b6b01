/// <summary>Whether a window stands over the game screen: the in-game menu, the settings, language or achievements
/// window, or the result of a cleared level. While one is up only its own controls act. The screen's command buttons
/// are pressed by their keys even under a window, and after a clear the current level is already the next one.</summary>
public static class GameScreenWindows
{
    // A cleared level belongs to its result window, and to the move on when that window is skipped. Playback shows no
    // result: a board the player cleared under it waits for skip or the menu, as the playback's moves are refused.
    public static bool AnyUp => (GameController.CompleteLevel && !HelperManager.Activated)
        || WindowMenuGameScreen.Opened || WindowSettings.Activated || WindowSelectLanguage.Activated
        || WindowAchievements.Activated;

    /// <summary>The click of one of the screen's command buttons, doing nothing while a window is up.</summary>
    public static Action WhenNoneUp(Action click) => () =>
    {
        if (!AnyUp)
        {
            click();
        }
    };
}
