using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>Reads Raylib's keyboard, every connected gamepad, mouse and touch points into the engine's input frame.</summary>
public sealed class RaylibInput : IInputBackend
{
    private const float StickDeadZone = 0.15f;
    private const int GamepadSlots = 4;

    // The engine's joystick button numbers: 0 A, 1 B, 2 X, 3 Y, 4 LB, 5 RB, 6 Back, 7 Start, 8 LT, 9 RT, then the
    // D-pad as DPadButtons numbers it.
    private static readonly GamepadButton[] ButtonsByIndex =
    [
        GamepadButton.RightFaceDown,
        GamepadButton.RightFaceRight,
        GamepadButton.RightFaceLeft,
        GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1,
        GamepadButton.RightTrigger1,
        GamepadButton.MiddleLeft,
        GamepadButton.MiddleRight,
        GamepadButton.LeftTrigger2,
        GamepadButton.RightTrigger2,
        GamepadButton.LeftFaceUp,
        GamepadButton.LeftFaceDown,
        GamepadButton.LeftFaceLeft,
        GamepadButton.LeftFaceRight,
        GamepadButton.RightThumb,
    ];

    private static readonly MouseButton[] PointerButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly bool[] _held = new bool[InputFrame.KeyCount];
    private readonly string?[] _gamepadNames = new string?[GamepadSlots];
    private readonly GamepadReading[] _gamepads = Enumerable.Range(0, GamepadSlots).Select(_ => new GamepadReading()).ToArray();
    // The readings of the connected slots, null for the others.
    private readonly GamepadReading?[] _connected = new GamepadReading?[GamepadSlots];
    private readonly TouchTracker _touches = new();
    private readonly List<(int, Vector2)> _touchesDown = new();

    public void Poll(InputFrame frame)
    {
        PollKeys(frame);
        PollGamepads(frame);
        PollPointer(frame);
        PollTouches(frame);
    }

    public void SetCursorVisible(bool visible)
    {
        if (visible)
        {
            ShowCursor();
        }
        else
        {
            HideCursor();
        }
    }

    private void PollKeys(InputFrame frame)
    {
        // The queue holds every press since the last frame in order, even of a key already let go again, and a key
        // as often as it went down.
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            var code = RaylibKeyMap.CodeOf((KeyboardKey)key);
            if (code != KeyCode.None)
            {
                frame.KeysPressed[(int)code] = true;
                frame.KeyPresses.Add(code);
            }
        }
        // Two Raylib keys may share one engine key (Back and Escape), so held states are gathered first.
        Array.Clear(_held);
        // Walked by index: a foreach over the read-only list would box an enumerator every frame.
        var pairs = RaylibKeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (key, code) = pairs[i];
            var index = (int)code;
            _held[index] |= IsKeyDown(key);
            // A press the queue had no room for still counts, after the queued ones.
            if (IsKeyPressed(key) && !frame.KeysPressed[index])
            {
                frame.KeysPressed[index] = true;
                frame.KeyPresses.Add(code);
            }
            frame.KeysReleased[index] |= IsKeyReleased(key);
        }
        for (var i = 0; i < pairs.Count; i++)
        {
            var index = (int)pairs[i].Code;
            // Down and up again within the frame, or up since the last frame without Raylib saying so.
            if (!_held[index] && (frame.KeysPressed[index] || frame.KeysHeld[index]))
            {
                frame.KeysReleased[index] = true;
            }
        }
        _held.CopyTo(frame.KeysHeld);
    }

    private void PollGamepads(InputFrame frame)
    {
        var namesChanged = false;
        for (var slot = 0; slot < GamepadSlots; slot++)
        {
            var name = IsGamepadAvailable(slot) ? _gamepadNames[slot] ?? GetGamepadName_(slot) ?? "" : null;
            namesChanged |= name != _gamepadNames[slot];
            _gamepadNames[slot] = name;
        }
        if (namesChanged)
        {
            frame.JoystickNames.Clear();
            frame.JoystickNames.AddRange(_gamepadNames.OfType<string>());
        }
        for (var slot = 0; slot < GamepadSlots; slot++)
        {
            _connected[slot] = _gamepadNames[slot] is null ? null : Read(slot, _gamepads[slot]);
        }
        GamepadMerge.Write(_connected, frame);
    }

    private static GamepadReading Read(int slot, GamepadReading pad)
    {
        pad.HorizontalJ = DeadZone(GetGamepadAxisMovement(slot, GamepadAxis.LeftX));
        // Raylib's stick y grows downwards; the engine's axis is positive up.
        pad.VerticalJ = DeadZone(-GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        for (var i = 0; i < ButtonsByIndex.Length; i++)
        {
            pad.ButtonsHeld[i] = IsGamepadButtonDown(slot, ButtonsByIndex[i]);
            pad.ButtonsPressed[i] = IsGamepadButtonPressed(slot, ButtonsByIndex[i]);
        }
        return pad;
    }

    private static void PollPointer(InputFrame frame)
    {
        frame.PointerPosition = GetMousePosition();
        for (var i = 0; i < PointerButtons.Length; i++)
        {
            frame.PointerHeld[i] = IsMouseButtonDown(PointerButtons[i]);
            frame.PointerPressed[i] = IsMouseButtonPressed(PointerButtons[i]);
            frame.PointerReleased[i] = IsMouseButtonReleased(PointerButtons[i]);
        }
    }

    private void PollTouches(InputFrame frame)
    {
        _touchesDown.Clear();
        var count = GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            _touchesDown.Add((GetTouchPointId(i), GetTouchPosition(i)));
        }
        _touches.Update(_touchesDown, frame.Touches);
    }

    private static float DeadZone(float value) => Math.Abs(value) < StickDeadZone ? 0f : Math.Clamp(value, -1f, 1f);
}
