// The plugin on a platform without a game service: the player is never signed in, so nothing is ever sent.
public sealed class SignedOutGameServices : IGameServicesPlugin, ISignInClient, IAchievementsClient
{
    public ISignInClient SignInClient => this;
    public IAchievementsClient AchievementsClient => this;

    public PlayerInfo GetCurrentPlayerInfo() => new(PlayerState.SignedOut);

    public void Unlock(string serviceId, Action<UnlockResult> onCompleted) =>
        onCompleted(new UnlockResult(false, "Not signed in to a game service."));
}
