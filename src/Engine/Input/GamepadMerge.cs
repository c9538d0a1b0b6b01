namespace Engine.Input;

/// <summary>Every connected gamepad acts: the player may pick up whichever pad is plugged in, in any slot.</summary>
public static class GamepadMerge
{
    /// <summary>Writes the pads of all slots (null where none is connected) into the frame as one: a button is held or
    /// pressed when it is on any pad, and each axis takes the pad that leans it furthest, so a pad lying at rest
    /// never cancels the one in use. Of equal leans the lower slot wins.</summary>
    public static void Write(IReadOnlyList<GamepadReading?> slots, InputFrame frame)
    {
        frame.HorizontalJ = 0f;
        frame.VerticalJ = 0f;
        Array.Clear(frame.JoystickButtonsHeld);
        foreach (var pad in slots)
        {
            if (pad is null)
            {
                continue;
            }
            frame.HorizontalJ = Stronger(frame.HorizontalJ, pad.HorizontalJ);
            frame.VerticalJ = Stronger(frame.VerticalJ, pad.VerticalJ);
            for (var button = 0; button < InputFrame.JoystickButtonCount; button++)
            {
                frame.JoystickButtonsHeld[button] |= pad.ButtonsHeld[button];
                frame.JoystickButtonsPressed[button] |= pad.ButtonsPressed[button];
            }
        }
    }

    private static float Stronger(float kept, float other) => MathF.Abs(other) > MathF.Abs(kept) ? other : kept;
}
