using AchievementsGame;
using Engine.Objects;
using Engine.Timing;

/// <summary>Signs the player in to the game service once, 2.5 s of game time after it first runs, and opens the
/// service's achievements screen. One lives from the first scene on; a later copy destroys its object.</summary>
public sealed class PlatfromInitializer : Component
{
    public const float CONNECT_DELAY = 2.5f;

    public enum TypeOpenedService
    {
        leaderboard = 0,
        leaderboards = 1,
        achievements = 2,
    }

    private static readonly SingleInstance<PlatfromInitializer> instances = new();

    public static PlatfromInitializer? Instantiate => instances.Value;

    public static bool Connected { get; private set; }

    public static TypeOpenedService OpenedService { get; set; }

    protected override void Start()
    {
        if (!instances.Claim(this))
        {
            GameObject.Destroy();
            return;
        }
        GameObject.KeepAcrossLoads();
        StartRoutine(ConnectLater());
    }

    private IEnumerator<object?> ConnectLater()
    {
        yield return new WaitSeconds(CONNECT_DELAY);
        connect();
    }

    public void connect()
    {
        try
        {
            GameServices.Plugin.SignInClient.SignIn(OnSignedIn);
        }
        catch (Exception)
        {
            // Without the service the game goes on; achievements are still counted and sent after a later sign-in.
        }
    }

    // A failed sign-in is not retried: the next press of the achievements button tries again.
    private static void OnSignedIn(SignInResult result)
    {
        if (!result.Success)
        {
            return;
        }
        Connected = true;
        AchievementsManager.UpdateAchievementsAfterConnect();
    }

    public static void Connect() => Instantiate?.connect();

    // Signed out, a press signs in and shows nothing: the player presses again once signed in.
    public static void ShowAchievementsUI()
    {
        if (!Connected)
        {
            Connect();
            return;
        }
        try
        {
            GameServices.Plugin.AchievementsClient.ShowAchievementsUI(static () => { });
        }
        catch (Exception)
        {
            // A service failing to show its screen must not stop the game.
        }
    }

    static PlatfromInitializer() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        Connected = false;
        OpenedService = default;
    }
}
