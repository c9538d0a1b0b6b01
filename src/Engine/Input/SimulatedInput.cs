using System.Numerics;

namespace Engine.Input;

/// <summary>Input written by a test or a script, delivered on the next frame.</summary>
public sealed class SimulatedInput : IInputBackend
{
    private readonly List<Action<InputFrame>> _next = new();

    public bool CursorVisible { get; private set; } = true;

    /// <summary>The key goes down on the next frame and stays held until <see cref="Release"/>.</summary>
    public void Press(KeyCode key) => _next.Add(frame =>
    {
        GoDown(frame, key);
        frame.KeysHeld[(int)key] = true;
    });

    public void Release(KeyCode key) => _next.Add(frame =>
    {
        // Must read the held state before the next line clears it: releasing a key that is not
        // down then reports no release.
        frame.KeysReleased[(int)key] = frame.KeysHeld[(int)key];
        frame.KeysHeld[(int)key] = false;
    });

    /// <summary>A press and release within the next frame, as a quick tap arrives from a real keyboard.</summary>
    public void Tap(KeyCode key) => _next.Add(frame =>
    {
        GoDown(frame, key);
        frame.KeysReleased[(int)key] = true;
    });

    public void PressJoystickButton(int button) => _next.Add(frame =>
    {
        frame.JoystickButtonsPressed[button] = true;
        frame.JoystickButtonsHeld[button] = true;
    });

    /// <summary>
    /// Sets no release edge, because InputFrame keeps none for joystick buttons.
    /// </summary>
    public void ReleaseJoystickButton(int button) => _next.Add(frame => frame.JoystickButtonsHeld[button] = false);

    public void SetAxes(float horizontal, float vertical) => _next.Add(frame =>
    {
        frame.HorizontalJ = horizontal;
        frame.VerticalJ = vertical;
    });

    public void ConnectJoystick(string name) => _next.Add(frame => frame.JoystickNames.Add(name));

    public void DisconnectJoysticks() => _next.Add(frame => frame.JoystickNames.Clear());

    public void MovePointer(Vector2 position) => _next.Add(frame => frame.PointerPosition = position);

    public void PressPointer(int button = 0) => _next.Add(frame =>
    {
        frame.PointerPressed[button] = true;
        frame.PointerHeld[button] = true;
    });

    public void ReleasePointer(int button = 0) => _next.Add(frame =>
    {
        frame.PointerReleased[button] = frame.PointerHeld[button];
        frame.PointerHeld[button] = false;
    });

    public void SetTouches(params TouchPoint[] touches) => _next.Add(frame =>
    {
        // Replaces the whole list. Phases do not advance by themselves: a Began touch is reported
        // as Began each frame until the next call.
        frame.Touches.Clear();
        frame.Touches.AddRange(touches);
    });

    public void Poll(InputFrame frame)
    {
        foreach (var change in _next)
        {
            change(frame);
        }
        // Without this, old presses would be applied again on every later frame.
        _next.Clear();
    }

    public void SetCursorVisible(bool visible) => CursorVisible = visible;

    // Presses of one frame keep the order they were given in, a key pressed twice counted twice.
    private static void GoDown(InputFrame frame, KeyCode key)
    {
        frame.KeysPressed[(int)key] = true;
        frame.KeyPresses.Add(key);
    }
}
