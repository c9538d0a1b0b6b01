using Engine.Input;

namespace Engine.Platform;

/// <summary>F11 and Alt+Enter switch between full screen and a window wherever the game is, as desktop programs do.
/// The keys that did it are taken out of the frame, so Enter held with Alt presses no button of the game's.</summary>
public sealed class FullScreenKeys(IInputBackend devices, IDisplay display) : IInputBackend
{
    public void Poll(InputFrame frame)
    {
        devices.Poll(frame);
        // Alt down at any moment of the frame counts: it may have gone down, or been let go, within the frame that saw
        // Enter.
        var alt = Down(frame, KeyCode.LeftAlt) || Down(frame, KeyCode.RightAlt);
        var enter = Pressed(frame, KeyCode.Return) || Pressed(frame, KeyCode.KeypadEnter);
        if (!Pressed(frame, KeyCode.F11) && !(alt && enter))
        {
            return;
        }
        frame.KeysPressed[(int)KeyCode.F11] = false;
        if (alt)
        {
            frame.KeysPressed[(int)KeyCode.Return] = false;
            frame.KeysPressed[(int)KeyCode.KeypadEnter] = false;
        }
        display.ToggleFullScreen();
    }

    public void SetCursorVisible(bool visible) => devices.SetCursorVisible(visible);

    private static bool Down(InputFrame frame, KeyCode key) =>
        frame.KeysHeld[(int)key] || frame.KeysPressed[(int)key] || frame.KeysReleased[(int)key];

    private static bool Pressed(InputFrame frame, KeyCode key) => frame.KeysPressed[(int)key];
}
