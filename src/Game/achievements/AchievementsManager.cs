namespace AchievementsGame;

// Where the game reports achievement actions, and the bridge to the game service.
public static class AchievementsManager
{
    public static void RegisterAction(string idActionAch)
    {
        // Moves made by the solution playback are not the player's; only using it counts.
        if (HelperManager.Activated && idActionAch != AchievementsData.HELP)
        {
            return;
        }
        if (AchievementsData.IsComplete(idActionAch))
        {
            return;
        }
        AchievementsData.RegisterAction(idActionAch);
    }

    // The popup shows whether or not the player is signed in; the service hears of it only when signed in.
    public static void UnlockAchievement(string idAch, bool showHint)
    {
        // A replay after an undo earns again what the player has already seen earned.
        if (showHint && !MoveHistory.Replaying)
        {
            HintAchievements.Show(idAch);
        }
        try
        {
            var plugin = GameServices.Plugin;
            if (plugin.SignInClient.GetCurrentPlayerInfo().State != PlayerState.SignedIn)
            {
                return;
            }
            plugin.AchievementsClient.Unlock(AchievementsData.GetIdAchInStore(idAch), OnUnlocked);
        }
        catch (Exception)
        {
            // The plugin failing must not stop the game; the count is stored and goes out after the next sign-in.
        }
    }

    // Runs after every successful sign-in, so achievements earned while signed out reach the service.
    public static void UpdateAchievementsAfterConnect()
    {
        foreach (var idAch in AchievementsData.ListAllAchs.Keys)
        {
            GetAchievementAfterConnect(idAch);
        }
    }

    public static void GetAchievementAfterConnect(string idAch)
    {
        if (AchievementsData.IsComplete(idAch))
        {
            UnlockAchievement(idAch, false);
        }
    }

    // A failed unlock is sent again after the next sign-in, so the result needs nothing done with it.
    private static void OnUnlocked(UnlockResult result) { }
}
