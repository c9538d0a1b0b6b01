using System.Numerics;

namespace Engine.Input;

/// <summary>What the input devices reported for one frame. Filled by a backend; reused every frame.</summary>
public sealed class InputFrame
{
    public const int KeyCount = 512;
    public const int JoystickButtonCount = 20;
    public const int PointerButtonCount = 3;

    public readonly bool[] KeysHeld = new bool[KeyCount];
    /// <summary>Keys that went down during the frame, even if they were released again before it ended.</summary>
    public readonly bool[] KeysPressed = new bool[KeyCount];
    public readonly bool[] KeysReleased = new bool[KeyCount];
    /// <summary>Every key that went down during the frame, in the order it went down and as often as it did.</summary>
    public readonly List<KeyCode> KeyPresses = new();

    public readonly bool[] JoystickButtonsHeld = new bool[JoystickButtonCount];
    public readonly bool[] JoystickButtonsPressed = new bool[JoystickButtonCount];

    /// <summary>Names of connected joysticks; empty when none is connected.</summary>
    public readonly List<string> JoystickNames = new();

    /// <summary>Stick axes, positive right and up.</summary>
    public float HorizontalJ;
    public float VerticalJ;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition;
    public readonly bool[] PointerHeld = new bool[PointerButtonCount];
    public readonly bool[] PointerPressed = new bool[PointerButtonCount];
    public readonly bool[] PointerReleased = new bool[PointerButtonCount];

    /// <summary>Touch points in window pixels.</summary>
    public readonly List<TouchPoint> Touches = new();

    /// <summary>Clears the per-frame edges; held states carry over until the backend changes them.</summary>
    public void ClearEdges()
    {
        Array.Clear(KeysPressed);
        KeyPresses.Clear();
        Array.Clear(KeysReleased);
        Array.Clear(JoystickButtonsPressed);
        Array.Clear(PointerPressed);
        Array.Clear(PointerReleased);
    }
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

public readonly record struct TouchPoint(int Id, Vector2 Position, TouchPhase Phase);
