public enum PlayerState
{
    SignedOut,
    SignedIn,
}

public readonly record struct PlayerInfo(PlayerState State);

public interface ISignInClient
{
    PlayerInfo GetCurrentPlayerInfo();
}
