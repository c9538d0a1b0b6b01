// The plugin on a platform without a game service: the player is never signed in, so nothing is ever sent.
public sealed class SignedOutGameServices : IGameServicesPlugin, ISignInClient, IAchievementsClient
{
    private const string NO_SERVICE = "No game service on this platform.";

    public ISignInClient SignInClient => this;
    public IAchievementsClient AchievementsClient => this;

    public void SignIn(Action<SignInResult> onCompleted) => onCompleted(new SignInResult(false, NO_SERVICE));

    public PlayerInfo GetCurrentPlayerInfo() => new(PlayerState.SignedOut);

    public void Unlock(string serviceId, Action<UnlockResult> onCompleted) =>
        onCompleted(new UnlockResult(false, NO_SERVICE));

    public void ShowAchievementsUI(Action onCompleted) => onCompleted();
}
