/// <summary>
/// Signs the player in, reporting through a callback that may run before SignIn itself returns.
/// </summary>
public enum PlayerState
{
    SignedOut,
    SignedIn,
}

public readonly record struct PlayerInfo(PlayerState State);

public readonly record struct SignInResult(bool Success, string? Error);

public interface ISignInClient
{
    void SignIn(Action<SignInResult> onCompleted);

    PlayerInfo GetCurrentPlayerInfo();
}
