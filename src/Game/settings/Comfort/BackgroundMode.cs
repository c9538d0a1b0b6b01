/// <summary>What the game does while its window is in the background (another window has the keyboard, or it is
/// minimised); the numbers are what the store keeps.</summary>
public enum BackgroundMode
{
    KeepPlaying = 0,
    Mute = 1,
    Pause = 2,
}
