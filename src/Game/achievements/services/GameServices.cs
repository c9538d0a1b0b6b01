// The game-services plugin in use, chosen by the platform the game runs on.
public static class GameServices
{
    public static IGameServicesPlugin Plugin { get; set; } = new SignedOutGameServices();

    static GameServices() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => Plugin = new SignedOutGameServices();
}
