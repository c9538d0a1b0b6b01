using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;

// The gamepad controller: the left stick, the D-pad and the face, shoulder and menu buttons become gamepad commands.
public sealed class ControlJoystick : Component
{
    public const float AXIS_COORECT_VALUE = 0.15f;

    // In poll order. Buttons of one row send their command once a frame; rows of one command each send it.
    private static readonly (CommandType Command, int[] Buttons)[] ButtonRows =
    [
        (CommandType.use, [0, 7]),
        (CommandType.close, [6]),
        (CommandType.close, [1]),
        (CommandType.replay, [2]),
        (CommandType.help, [3]),
        (CommandType.skip, [4, 5]),
        (CommandType.undo, [8]),
        (CommandType.hint, [9]),
        (CommandType.redo, [14]),
    ];

    private readonly Dictionary<CommandType, string> commandsToKeyName = new()
    {
        [CommandType.up] = "LS UP",
        [CommandType.bottom] = "LS DOWN",
        [CommandType.left] = "LS LEFT",
        [CommandType.right] = "LS RIGHT",
        [CommandType.close] = "B",
        [CommandType.use] = "A",
        [CommandType.replay] = "X",
        [CommandType.help] = "Y",
        [CommandType.skip] = "RB",
        [CommandType.undo] = "LT",
        [CommandType.hint] = "RT",
        [CommandType.redo] = "R3",
    };

    // Picture labels take precedence over the texts; none are given, so every label is a text.
    private readonly Dictionary<CommandType, Texture> spriteToKeyName = new();

    private ControlManager? controlManager;
    private bool upAxisActive;
    private bool bottomAxisActive;
    private bool leftAxisActive;
    private bool rightAxisActive;

    public bool joystickEnabled => World.Input.JoystickNames.Count > 0;

    public void init(ControlManager controlManager) => this.controlManager = controlManager;

    public object getKeyNameToCmd(CommandType cmdType) =>
        spriteToKeyName.TryGetValue(cmdType, out var sprite) ? sprite : commandsToKeyName.GetValueOrDefault(cmdType, "");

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
        foreach (var (command, buttons) in ButtonRows)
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
        var (horizontal, vertical) = Lean(input);
        var verticalDominates = MathF.Abs(vertical) > MathF.Abs(horizontal);
        var horizontalDominates = MathF.Abs(horizontal) > MathF.Abs(vertical);
        Direction(CommandType.up, ref upAxisActive, verticalDominates && vertical > AXIS_COORECT_VALUE);
        Direction(CommandType.bottom, ref bottomAxisActive, verticalDominates && vertical < -AXIS_COORECT_VALUE);
        Direction(CommandType.right, ref rightAxisActive, horizontalDominates && horizontal > AXIS_COORECT_VALUE);
        Direction(CommandType.left, ref leftAxisActive, horizontalDominates && horizontal < -AXIS_COORECT_VALUE);
        foreach (var (command, buttons) in ButtonRows)
        {
            if (AnyButton(input, buttons, pressedThisFrame: true))
            {
                Send(command);
            }
        }
    }

    // The D-pad leans as far as the stick goes, so it steers as the stick does: the same threshold, the same one
    // command per push, and a diagonal that sends nothing. Of the two, the one leaning further on each axis counts.
    private static (float Horizontal, float Vertical) Lean(InputSystem input) =>
        (Stronger(input.GetAxis(InputSystem.HorizontalAxis), DPad(input, DPadButtons.Right, DPadButtons.Left)),
            Stronger(input.GetAxis(InputSystem.VerticalAxis), DPad(input, DPadButtons.Up, DPadButtons.Down)));

    private static float DPad(InputSystem input, int positive, int negative) =>
        (input.GetJoystickButton(positive) ? 1f : 0f) - (input.GetJoystickButton(negative) ? 1f : 0f);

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
