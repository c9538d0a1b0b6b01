using System.Numerics;

namespace Engine.Input;

/// <summary>Input as components read it: read once per frame from the backend, then asked by key or button.</summary>
public sealed class InputSystem
{
    public const string HorizontalAxis = "HorizontalJ";
    public const string VerticalAxis = "VerticalJ";

    private readonly IInputBackend _backend;
    private readonly InputFrame _frame = new();
    private bool _cursorVisible = true;

    public InputSystem(IInputBackend backend) => _backend = backend;

    public IInputBackend Backend => _backend;

    public bool GetKey(KeyCode key) => Read(_frame.KeysHeld, (int)key);

    public bool GetKeyDown(KeyCode key) => Read(_frame.KeysPressed, (int)key);

    public bool GetKeyUp(KeyCode key) => Read(_frame.KeysReleased, (int)key);

    /// <summary>The keys that went down this frame in the order they went down; a key pressed twice is here twice.</summary>
    public IReadOnlyList<KeyCode> KeyPresses => _frame.KeyPresses;

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyDown => Array.IndexOf(_frame.KeysPressed, true) >= 0;

    /// <summary>The named axes "HorizontalJ" and "VerticalJ"; 0 for any other name.</summary>
    public float GetAxis(string name) => name switch
    {
        HorizontalAxis => _frame.HorizontalJ,
        VerticalAxis => _frame.VerticalJ,
        _ => 0f,
    };

    public bool GetJoystickButton(int button) => Read(_frame.JoystickButtonsHeld, button);

    public bool GetJoystickButtonDown(int button) => Read(_frame.JoystickButtonsPressed, button);

    public IReadOnlyList<string> JoystickNames => _frame.JoystickNames;

    public Vector2 PointerPosition => _frame.PointerPosition;

    public bool GetPointerButton(int button) => Read(_frame.PointerHeld, button);

    public bool GetPointerButtonDown(int button) => Read(_frame.PointerPressed, button);

    public bool GetPointerButtonUp(int button) => Read(_frame.PointerReleased, button);

    public IReadOnlyList<TouchPoint> Touches => _frame.Touches;

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            if (_cursorVisible == value)
            {
                return;
            }
            _cursorVisible = value;
            _backend.SetCursorVisible(value);
        }
    }

    internal void BeginFrame()
    {
        _frame.ClearEdges();
        _backend.Poll(_frame);
    }

    /// <summary>A frame the world runs on its own between real ones: nothing goes down or up in it.</summary>
    internal void BeginQuietFrame() => _frame.ClearEdges();

    private static bool Read(bool[] states, int index) => (uint)index < (uint)states.Length && states[index];
}
