using Engine.Timing;

/// <summary>A game service of our own for desktops: a local profile that signs in at once, keeps every unlock it is
/// sent with its date in <see cref="LocalAchievementsFile"/>, and shows the game's own achievements window.</summary>
public sealed class LocalGameServices : IGameServicesPlugin, ISignInClient, IAchievementsClient, IAchievementDates
{
    private readonly LocalAchievementsFile file;
    private readonly IWallClock clock;
    private readonly Action showScreen;
    private bool signedIn;

    public LocalGameServices(LocalAchievementsFile file, IWallClock clock, Action showScreen)
    {
        this.file = file;
        this.clock = clock;
        this.showScreen = showScreen;
    }

    public ISignInClient SignInClient => this;
    public IAchievementsClient AchievementsClient => this;

    public void SignIn(Action<SignInResult> onCompleted)
    {
        signedIn = true;
        onCompleted(new SignInResult(true, null));
    }

    public PlayerInfo GetCurrentPlayerInfo() => new(signedIn ? PlayerState.SignedIn : PlayerState.SignedOut);

    // Every sign-in sends every earned achievement again; the first unlock's date is the one kept.
    public void Unlock(string serviceId, Action<UnlockResult> onCompleted)
    {
        if (!signedIn)
        {
            onCompleted(new UnlockResult(false, "Not signed in."));
            return;
        }
        var saved = file.UnlockedOn(serviceId) is not null || file.Record(serviceId, clock.Now);
        onCompleted(new UnlockResult(saved, saved ? null : "The unlock could not be saved."));
    }

    public void ShowAchievementsUI(Action onCompleted)
    {
        showScreen();
        onCompleted();
    }

    public DateTimeOffset? UnlockedOn(string serviceId) => file.UnlockedOn(serviceId);
}
