namespace Engine.Input;

/// <summary>One gamepad as read this frame: its stick in the engine's directions (positive right and up) and its
/// buttons by the engine's joystick button numbers.</summary>
public sealed class GamepadReading
{
    public float HorizontalJ;
    public float VerticalJ;
    public readonly bool[] ButtonsHeld = new bool[InputFrame.JoystickButtonCount];
    public readonly bool[] ButtonsPressed = new bool[InputFrame.JoystickButtonCount];
}
