namespace Game.Tests.Achievements;

// A game service the test signs in and out of, recording every sign-in, unlock and screen it is asked for.
internal sealed class FakeGameServices : IGameServicesPlugin, ISignInClient, IAchievementsClient
{
    public bool SignedIn { get; set; }
    public bool Fails { get; set; }
    public List<string> Unlocked { get; } = new();
    public int SignInRequests { get; private set; }
    public int ScreensShown { get; private set; }

    // Null: the sign-in completes as it is asked for. Set, it waits until the test calls it.
    public Action<SignInResult>? PendingSignIn { get; private set; }
    public bool HoldSignIn { get; set; }

    public ISignInClient SignInClient => this;
    public IAchievementsClient AchievementsClient => this;

    public void SignIn(Action<SignInResult> onCompleted)
    {
        SignInRequests++;
        if (Fails)
        {
            throw new InvalidOperationException("plugin failure");
        }
        if (HoldSignIn)
        {
            PendingSignIn = onCompleted;
            return;
        }
        SignedIn = true;
        onCompleted(new SignInResult(true, null));
    }

    public PlayerInfo GetCurrentPlayerInfo() =>
        Fails ? throw new InvalidOperationException("plugin failure")
        : new PlayerInfo(SignedIn ? PlayerState.SignedIn : PlayerState.SignedOut);

    public void Unlock(string serviceId, Action<UnlockResult> onCompleted)
    {
        Unlocked.Add(serviceId);
        onCompleted(new UnlockResult(true, null));
    }

    public void ShowAchievementsUI(Action onCompleted)
    {
        ScreensShown++;
        onCompleted();
    }
}
