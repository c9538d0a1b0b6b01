/*
 * Drives a simulated gamepad and compares the commands it sends with an expected list. The
 * constructor creates the controls and starts the recording, and each test then sets axes or
 * buttons and steps frames, because input is read once a frame. The stick and the D-pad are tested
 * as two sources of one direction, where a command is sent when the direction changes and not
 * while it is held. The remaining tests cover the poll order of buttons, rebinding and a missing
 * gamepad.
 */
using Engine.Input;
using static ControlManager;

namespace Game.Tests.Controls;

public sealed class ControlJoystickTests : GameTest
{
    /// <summary>
    /// Grows as commands are sent, in their order; xUnit builds a new instance for each case, so it
    /// starts empty every time.
    /// </summary>
    private readonly List<string> sent;

    public ControlJoystickTests()
    {
        CreateControls();
        sent = RecordCommands();
    }

    /// <summary>
    /// A push must exceed 0.15: 0.15 sends nothing and -0.16 sends "bottom". Equal axes have no
    /// stronger one, so (0.5, 0.5) sends nothing while (0.5, 0.49) sends "right". In the last row
    /// (1, 1) therefore ends the first "up", and the return to (0, 1) sends a second.
    /// </summary>
    public static TheoryData<float[], string[]> Sticks => new()
    {
        // Each pair of numbers is the stick (horizontal, vertical) for one frame.
        { [0f, 1f, 0f, 1f, 0f, 1f], ["up"] },
        { [0f, 1f, 0f, 0f, 0f, 1f], ["up", "up"] },
        { [0.5f, 0.5f], [] },
        { [0.5f, 0.49f], ["right"] },
        { [0f, 0.15f, 0f, -0.15f], [] },
        { [0f, -0.16f, -1f, 0f], ["bottom", "left"] },
        { [0f, 1f, 1f, 0f], ["up", "right"] },
        // Leaving the direction by losing dominance, not by returning to the centre.
        { [0f, 1f, 1f, 1f, 0f, 1f], ["up", "up"] },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_sends_one_command_per_push_beyond_the_threshold_along_the_stronger_axis(
        float[] frames, string[] expected)
    {
        Input.ConnectJoystick("pad");
        // Takes two numbers a frame, so a row of six numbers lasts three frames.
        for (var i = 0; i < frames.Length; i += 2)
        {
            Input.SetAxes(frames[i], frames[i + 1]);
            StepFrames();
        }

        Assert.Equal(expected, sent);
        // The gamepad becomes the current controller through a command it sends; a stick that
        // stays under the threshold does not switch to it.
        Assert.Equal(expected.Length > 0, CurrentControllerIsGamepad);
    }

    public static TheoryData<string[], string[]> DPads => new()
    {
        // What the D-pad holds in each frame: U, D, L and R, together where a diagonal is held, "-" for nothing.
        { ["U", "U", "U"], ["up"] },
        { ["U", "-", "U"], ["up", "up"] },
        { ["D", "-", "L", "-", "R"], ["bottom", "left", "right"] },
        { ["UR", "UR"], [] },
        { ["U", "UR", "R"], ["up", "right"] },
        { ["-"], [] },
    };

    [Theory]
    [MemberData(nameof(DPads))]
    public void The_d_pad_steers_as_the_stick_does_one_command_per_push(string[] frames, string[] expected)
    {
        Input.ConnectJoystick("pad");
        // Letters held in the frame before. Only the differences become presses and releases: for
        // "U", "UR", "R" the second frame presses Right while Up stays down, and the third
        // releases Up alone. "-" matches no button, so it releases all that was held.
        var held = "";
        foreach (var frame in frames)
        {
            foreach (var (letter, button) in DPadLetters)
            {
                if (frame.Contains(letter) && !held.Contains(letter))
                {
                    Input.PressJoystickButton(button);
                }
                else if (!frame.Contains(letter) && held.Contains(letter))
                {
                    Input.ReleaseJoystickButton(button);
                }
            }
            held = frame;
            StepFrames();
        }

        Assert.Equal(expected, sent);
        Assert.Equal(expected.Length > 0, CurrentControllerIsGamepad);
    }

    // A stick barely pushed one way does not hold back the D-pad pressed another way; the one leaning further counts.
    [Fact]
    public void The_d_pad_outleans_a_stick_barely_pushed_and_holds_its_command_active()
    {
        // The stick at 0.3 is past the threshold and sends "up" by itself; the pressed D-pad
        // button then leans further and takes over, though the stick has not moved.
        Input.ConnectJoystick("pad");
        Input.SetAxes(0f, 0.3f);
        StepFrames();
        Input.PressJoystickButton(DPadButtons.Left);
        StepFrames();

        Assert.Equal(["up", "left"], sent);
        Assert.True(IsButtonActive(CommandType.left));
    }

    private static readonly (char Letter, int Button)[] DPadLetters =
        [('U', DPadButtons.Up), ('D', DPadButtons.Down), ('L', DPadButtons.Left), ('R', DPadButtons.Right)];

    /// <summary>
    /// The commands follow the order in which buttons are polled, not the order of pressing: button
    /// 5 goes down first in its row, yet its "skip" comes last. Buttons 0 and 7 together give one
    /// "use", while 1 and 6 give a "close" each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 7 }, new[] { "use" })]
    [InlineData(new[] { 7 }, new[] { "use" })]
    [InlineData(new[] { 1, 6 }, new[] { "close", "close" })]
    [InlineData(new[] { 5, 3, 2 }, new[] { "replay", "help", "skip" })]
    [InlineData(new[] { 4, 5 }, new[] { "skip" })]
    [InlineData(new[] { 8, 9 }, new[] { "undo", "hint" })]
    [InlineData(new[] { 14 }, new[] { "redo" })]
    [InlineData(new[] { 15 }, new string[0])]
    public void Buttons_that_go_down_send_their_commands_in_poll_order(int[] buttons, string[] expected)
    {
        Input.ConnectJoystick("pad");
        foreach (var button in buttons)
        {
            Input.PressJoystickButton(button);
        }
        // The buttons stay down for five frames, so a command that repeated while held would show
        // up as extra entries.
        StepFrames(5);

        Assert.Equal(expected, sent);
    }

    [Fact]
    public void Rebound_buttons_send_their_new_commands_a_spare_button_yields_and_a_direction_leans_on_its_own_button()
    {
        // Bind returns the swap only when another command has to take a button in exchange. Button
        // 7 gives null because use still has button 0, and the fixed back button gives null
        // because it cannot be rebound.
        Input.ConnectJoystick("pad");
        // Start is use's spare until undo takes it; A goes to right, and use takes right's D-pad button in exchange.
        Assert.Null(GamepadBindings.Bind(CommandType.undo, 7));
        Assert.Equal(new GamepadBindings.ButtonSwap(CommandType.use, DPadButtons.Right),
            GamepadBindings.Bind(CommandType.right, 0));
        Assert.Null(GamepadBindings.Bind(CommandType.help, GamepadBindings.FixedBackButton));

        // Five presses give four commands: 7 sends "undo", 8 nothing, 0 "right", the D-pad's Right
        // "use", and the back button still "close".
        foreach (var button in new[] { 7, 8, 0, DPadButtons.Right, GamepadBindings.FixedBackButton })
        {
            Input.PressJoystickButton(button);
            StepFrames(2);
            Input.ReleaseJoystickButton(button);
            // A frame with the button up, so that its release is seen before the next press.
            StepFrames();
        }

        Assert.Equal(["undo", "right", "use", "close"], sent);
        // Undo's old LT is nobody's now; the labels follow.
        Assert.Equal(("D▶", "START"), (GetKeyName(CommandType.use), GetKeyName(CommandType.undo)));
    }

    [Fact]
    public void With_no_gamepad_connected_nothing_is_sent()
    {
        // Both a button and a full push of the stick are set without ConnectJoystick, so neither
        // path may send a command.
        Input.PressJoystickButton(0);
        Input.SetAxes(1f, 0f);
        StepFrames();

        Assert.Empty(sent);
        Assert.False(JoystickEnabled);
    }
}
