using Engine;

/// <summary>The game as a player's start makes it on a data folder: the desktop's own game service, which keeps its
/// unlocks in the folder's achievements file, then the game itself. The executable and the soak both start here.
/// </summary>
public static class PlayerStart
{
    public static void Install(World world, string dataFolder, GameSetup setup)
    {
        var wallClock = world.WallClock;
        GameServices.Plugin = new LocalGameServices(LocalAchievementsFile.Open(dataFolder, world.Log, wallClock),
            wallClock, WindowAchievements.OpenWindow);
        GlowpathGame.Install(world, setup);
    }
}
