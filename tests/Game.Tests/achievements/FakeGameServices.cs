namespace Game.Tests.Achievements;

// A game service the test signs in and out of, recording every unlock it is asked for.
internal sealed class FakeGameServices : IGameServicesPlugin, ISignInClient, IAchievementsClient
{
    public bool SignedIn { get; set; }
    public bool Fails { get; set; }
    public List<string> Unlocked { get; } = new();

    public ISignInClient SignInClient => this;
    public IAchievementsClient AchievementsClient => this;

    public PlayerInfo GetCurrentPlayerInfo() =>
        Fails ? throw new InvalidOperationException("plugin failure")
        : new PlayerInfo(SignedIn ? PlayerState.SignedIn : PlayerState.SignedOut);

    public void Unlock(string serviceId, Action<UnlockResult> onCompleted)
    {
        Unlocked.Add(serviceId);
        onCompleted(new UnlockResult(true, null));
    }
}
