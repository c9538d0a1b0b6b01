using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;

// The gamepad controller: the left stick and the player's buttons (GamepadBindings) become gamepad commands. While a
// button is being chosen it sends nothing and hands the next button that goes down to the one choosing.
public sealed class ControlJoystick : Component
{
    public const float AXIS_COORECT_VALUE = 0.15f;

    // The commands buttons send, in poll order; the directions lean instead.
    private static readonly CommandType[] PollOrder =
    [
        CommandType.use, CommandType.close, CommandType.replay, CommandType.help, CommandType.skip, CommandType.undo,
        CommandType.hint, CommandType.redo,
    ];

    private static readonly IReadOnlyDictionary<CommandType, string> StickNames = new Dictionary<CommandType, string>
    {
        [CommandType.up] = "LS UP",
        [CommandType.bottom] = "LS DOWN",
        [CommandType.left] = "LS LEFT",
        [CommandType.right] = "LS RIGHT",
    };

    // Buttons of one row send their command once a frame; rows of one command each send it (Back and B both close).
    private readonly List<(CommandType Command, int[] Buttons)> buttonRows = new();

    // Picture labels take precedence over the texts; none are given, so every label is a text.
    private readonly Dictionary<CommandType, Texture> spriteToKeyName = new();

    private ControlManager? controlManager;
    private bool upAxisActive;
    private bool bottomAxisActive;
    private bool leftAxisActive;
    private bool rightAxisActive;
    private int upButton, bottomButton, leftButton, rightButton;
    private Action<int>? capture;

    public bool joystickEnabled => World.Input.JoystickNames.Count > 0;

    protected override void Awake()
    {
        GamepadBindings.Init(this);
        BuildButtonMap();
    }

    public void init(ControlManager controlManager) => this.controlManager = controlManager;

    // The directions name the stick, which always steers; every other command its button, close the Back button
    // while it has no other.
    public object getKeyNameToCmd(CommandType cmdType)
    {
        if (spriteToKeyName.TryGetValue(cmdType, out var sprite))
        {
            return sprite;
        }
        if (StickNames.TryGetValue(cmdType, out var stick))
        {
            return stick;
        }
        var button = GamepadBindings.ButtonOf(cmdType);
        return GamepadBindings.NameOf(button == GamepadBindings.NoButton && cmdType == CommandType.close
            ? GamepadBindings.FixedBackButton
            : button);
    }

    /// <summary>The next button that goes down, from the next frame on, goes to <paramref name="onButton"/> instead of
    /// sending its command; one capture at a time, a later one replacing it.</summary>
    public void CaptureNextButton(Action<int> onButton) => capture = onButton;

    public void CancelCapture(Action<int> onButton)
    {
        if (capture == onButton)
        {
            capture = null;
        }
    }

    // Back first, then the player's buttons, then the spare buttons no command has taken.
    internal void BuildButtonMap()
    {
        (upButton, bottomButton, leftButton, rightButton) = (GamepadBindings.ButtonOf(CommandType.up),
            GamepadBindings.ButtonOf(CommandType.bottom), GamepadBindings.ButtonOf(CommandType.left),
            GamepadBindings.ButtonOf(CommandType.right));
        var bound = GamepadBindings.DefaultButtons.Keys.Select(GamepadBindings.ButtonOf).ToHashSet();
        buttonRows.Clear();
        foreach (var command in PollOrder)
        {
            if (command == CommandType.close)
            {
                buttonRows.Add((command, [GamepadBindings.FixedBackButton]));
            }
            var own = GamepadBindings.ButtonOf(command);
            int[] buttons =
            [
                .. own == GamepadBindings.NoButton ? [] : new[] { own },
                .. GamepadBindings.SpareButtons.Where(spare => spare.Command == command && !bound.Contains(spare.Button))
                    .Select(spare => spare.Button),
            ];
            if (buttons.Length > 0)
            {
                buttonRows.Add((command, buttons));
            }
        }
    }

    // Held state with no threshold: any lean of the stick or the D-pad counts. The buttons are the ones that send each command,
    // so close is held by 6 or 1 (not by 7, a use button) and skip, help and replay by theirs rather than never.
    public bool isButtonActive(CommandType button)
    {
        var input = World.Input;
        var (horizontal, vertical) = Lean(input);
        switch (button)
        {
            case CommandType.up:
                return vertical > 0f;
            case CommandType.bottom:
                return vertical < 0f;
            case CommandType.left:
                return horizontal < 0f;
            case CommandType.right:
                return horizontal > 0f;
        }
        foreach (var (command, buttons) in buttonRows)
        {
            if (command == button && AnyButton(input, buttons, pressedThisFrame: false))
            {
                return true;
            }
        }
        return false;
    }

    protected override void Update()
    {
        if (!joystickEnabled)
        {
            return;
        }
        var input = World.Input;
        if (capture is { } taking)
        {
            Capture(input, taking);
            return;
        }
        var (horizontal, vertical) = Lean(input);
        var verticalDominates = MathF.Abs(vertical) > MathF.Abs(horizontal);
        var horizontalDominates = MathF.Abs(horizontal) > MathF.Abs(vertical);
        Direction(CommandType.up, ref upAxisActive, verticalDominates && vertical > AXIS_COORECT_VALUE);
        Direction(CommandType.bottom, ref bottomAxisActive, verticalDominates && vertical < -AXIS_COORECT_VALUE);
        Direction(CommandType.right, ref rightAxisActive, horizontalDominates && horizontal > AXIS_COORECT_VALUE);
        Direction(CommandType.left, ref leftAxisActive, horizontalDominates && horizontal < -AXIS_COORECT_VALUE);
        foreach (var (command, buttons) in buttonRows)
        {
            if (AnyButton(input, buttons, pressedThisFrame: true))
            {
                Send(command);
            }
        }
    }

    // The first button that goes down; the stick is not bound, so its lean is only remembered, and a push held
    // through the wait sends nothing when it ends.
    private void Capture(InputSystem input, Action<int> taking)
    {
        var (horizontal, vertical) = Lean(input);
        upAxisActive = vertical > AXIS_COORECT_VALUE;
        bottomAxisActive = vertical < -AXIS_COORECT_VALUE;
        rightAxisActive = horizontal > AXIS_COORECT_VALUE;
        leftAxisActive = horizontal < -AXIS_COORECT_VALUE;
        for (var button = 0; button < InputFrame.JoystickButtonCount; button++)
        {
            if (input.GetJoystickButtonDown(button))
            {
                capture = null;
                taking(button);
                return;
            }
        }
    }

    // The directions' buttons (the D-pad, unless the player moved them) lean as far as the stick goes, so they steer
    // as the stick does: the same threshold, the same one command per push, and a diagonal that sends nothing. Of
    // the two, the one leaning further on each axis counts.
    private (float Horizontal, float Vertical) Lean(InputSystem input) =>
        (Stronger(input.GetAxis(InputSystem.HorizontalAxis), Buttons(input, rightButton, leftButton)),
            Stronger(input.GetAxis(InputSystem.VerticalAxis), Buttons(input, upButton, bottomButton)));

    private static float Buttons(InputSystem input, int positive, int negative) =>
        (Held(input, positive) ? 1f : 0f) - (Held(input, negative) ? 1f : 0f);

    private static bool Held(InputSystem input, int button) =>
        button != GamepadBindings.NoButton && input.GetJoystickButton(button);

    private static float Stronger(float stick, float dPad) => MathF.Abs(dPad) > MathF.Abs(stick) ? dPad : stick;

    // Holding the stick sends one command; it must leave the direction before that direction sends again.
    private void Direction(CommandType command, ref bool held, bool leaning)
    {
        if (!leaning)
        {
            held = false;
            return;
        }
        if (!held)
        {
            held = true;
            Send(command);
        }
    }

    private void Send(CommandType command) => controlManager?.DispatchCommand(command, true);

    private static bool AnyButton(InputSystem input, int[] buttons, bool pressedThisFrame)
    {
        foreach (var button in buttons)
        {
            if (pressedThisFrame ? input.GetJoystickButtonDown(button) : input.GetJoystickButton(button))
            {
                return true;
            }
        }
        return false;
    }
}
