namespace Engine.Input;

/// <summary>The joystick button numbers of the D-pad's four directions, after the face, shoulder, menu and trigger
/// buttons (0 to 9).</summary>
public static class DPadButtons
{
    public const int Up = 10;
    public const int Down = 11;
    public const int Left = 12;
    public const int Right = 13;
}
