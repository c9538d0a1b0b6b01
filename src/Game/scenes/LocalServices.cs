using Engine;

/// <summary>The desktop's own game service, which a player's start keeps on the data folder's achievements file and
/// a run that leaves no files keeps in memory.</summary>
public static class LocalServices
{
    public static Func<World, IGameServicesPlugin> OnFolder(string dataFolder) => world =>
        Open(world, LocalAchievementsFile.Open(dataFolder, world.Log, world.WallClock));

    public static IGameServicesPlugin InMemory(World world) => Open(world, LocalAchievementsFile.InMemory(world.Log));

    private static LocalGameServices Open(World world, LocalAchievementsFile file) =>
        new(file, world.WallClock, WindowAchievements.OpenWindow);
}
