/*
 * Covers the keyboard from key press to command, and the labels shown for keys. TapKeys feeds one
 * frame's presses to the controls, and RecordCommands collects what they send, in order. Some
 * tests add a listener that acts in the middle of the key scan, or hold keys over several frames,
 * to check when a press counts. The label tests read names through ControlManager, ControlPlayer
 * and the key table in DataKeys.
 */
using Engine.Input;
using static ControlManager;

namespace Game.Tests.Controls;

public sealed class ControlPlayerTests : GameTest
{
    /// <summary>
    /// Two keys of one command count separately, so W with the up arrow gives two "up". A repeated
    /// key also counts each time: three presses of the down arrow give three "bottom", with the
    /// unbound F1 between them adding nothing. Shift sends "help" by itself, but not while Ctrl is
    /// down.
    /// </summary>
    public static TheoryData<KeyCode[], string[]> Presses => new()
    {
        { [KeyCode.W], ["up"] },
        { [KeyCode.W, KeyCode.UpArrow], ["up", "up"] },
        { [KeyCode.Return, KeyCode.Escape], ["use", "close"] },
        { [KeyCode.Escape, KeyCode.Return], ["close", "use"] },
        { [KeyCode.Space, KeyCode.D, KeyCode.LeftArrow], ["skip", "right", "left"] },
        { [KeyCode.KeypadEnter, KeyCode.RightShift, KeyCode.R], ["use", "help", "replay"] },
        { [KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.F1, KeyCode.DownArrow, KeyCode.Return], ["bottom", "bottom", "bottom", "use"] },
        { [KeyCode.F1, KeyCode.Keypad8], [] },
        // Redo: Y, or Ctrl+Shift+Z, where Shift only makes the chord; Ctrl+Z is still an undo.
        { [KeyCode.Y], ["redo"] },
        { [KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.Z], ["redo"] },
        { [KeyCode.RightControl, KeyCode.RightShift, KeyCode.Z], ["redo"] },
        { [KeyCode.LeftControl, KeyCode.Z], ["undo"] },
        { [KeyCode.LeftControl, KeyCode.LeftShift], [] },
        { [KeyCode.LeftShift, KeyCode.Z], ["help", "undo"] },
    };

    // Presses closer together than a frame are not merged or reordered: each is a command of its own.
    [Theory]
    [MemberData(nameof(Presses))]
    public void Keys_that_go_down_in_one_frame_send_their_commands_in_the_order_they_went_down(KeyCode[] keys,
        string[] expected)
    {
        CreateControls();
        var sent = RecordCommands();

        TapKeys(keys);

        Assert.Equal(expected, sent);
    }

    // As a player presses it: Ctrl down, then Shift, then Z, each on a later frame.
    [Fact]
    public void Ctrl_then_shift_then_z_sends_redo_alone()
    {
        CreateControls();
        var sent = RecordCommands();

        Input.Press(KeyCode.LeftControl);
        StepFrames();
        Input.Press(KeyCode.LeftShift);
        StepFrames();
        // With Ctrl and Shift already held from earlier frames, Z must still find the chord; the
        // single "redo" also shows that Shift sent no "help" on its own frame.
        TapKeys(KeyCode.Z);

        Assert.Equal(["redo"], sent);
    }

    [Fact]
    public void A_held_key_sends_its_command_once_and_switches_back_to_the_keyboard()
    {
        CreateControls();
        var sent = RecordCommands();
        // Makes the gamepad the current controller first, since otherwise the last assertion would
        // hold without any switch. The "use" this sends is then cleared from the record.
        DispatchCmd(CommandType.use, true);
        sent.Clear();

        Input.Press(KeyCode.W);
        // Half a second of holding W, so a repeat on later frames would be caught.
        StepFrames(30);

        Assert.Equal(["up"], sent);
        Assert.False(CurrentControllerIsGamepad);
    }

    [Fact]
    public void Resetting_the_bindings_from_a_command_ends_that_frames_key_scan()
    {
        CreateControls();
        var updates = 0;
        EventManager.AddEventListener(KeyCodeController.UPDATE_CONTROL, () => updates++);
        var sent = RecordCommands();
        var reset = Spawn<ButtonDefaultKeyCode>();
        AddListener(CommandType.use, reset.SetDefaultValues);

        // Return runs the reset while R and Space still wait in the same frame, and both are
        // dropped. The Space tapped in the next call sends "skip", so the scan ends for that frame
        // only.
        TapKeys(KeyCode.Return, KeyCode.R, KeyCode.Space);
        TapKeys(KeyCode.Space);

        Assert.Equal(["use", "skip"], sent);
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// 1 chooses the main key; the rows with 0 and 2 choose the alternative. Close has no
    /// alternative key, so it shows "ESC" under either choice.
    /// </summary>
    public static TheoryData<int, CommandType, string> Labels => new()
    {
        { 1, CommandType.up, "W" },
        { 1, CommandType.bottom, "S" },
        { 1, CommandType.left, "A" },
        { 1, CommandType.right, "D" },
        { 1, CommandType.close, "ESC" },
        { 1, CommandType.use, "ENTER" },
        { 1, CommandType.replay, "R" },
        { 1, CommandType.skip, "SPACE" },
        { 1, CommandType.help, "SHIFT" },
        { 0, CommandType.up, "▲" },
        { 0, CommandType.bottom, "▼" },
        { 0, CommandType.left, "◀" },
        { 2, CommandType.right, "▶" },
        { 0, CommandType.close, "ESC" },
        { 0, CommandType.use, "ENTER" },
        { 0, CommandType.help, "SHIFT" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void The_stored_label_choice_shows_the_main_or_else_the_alternative_key(
        int mainControlKeyboard, CommandType command, string label)
    {
        // Stored before the controls are created, so they start with the choice already in place.
        World.Store.SetInt(ControlPlayer.MAIN_CONTROL_KEYBOARD, mainControlKeyboard);
        CreateControls();

        Assert.Equal(label, GetKeyName(command));
    }

    [Fact]
    public void Commands_without_an_alternative_key_have_an_empty_alternative_label()
    {
        // Asks for one particular key: true means the alternative and false the main one. Unlike
        // GetKeyName, this does not fall back, so close gives an empty text.
        var keyboard = CreateControls().GetComponent<ControlPlayer>()!;

        Assert.Equal("", keyboard.getKeyNameToCmd(CommandType.close, true));
        Assert.Equal("▲", keyboard.getKeyNameToCmd(CommandType.up, true));
        Assert.Equal("W", keyboard.getKeyNameToCmd(CommandType.up, false));
    }

    /// <summary>
    /// Keys with a label of their own show it with its case unchanged, as "NPad +" and "R_Cmd" do;
    /// F1, PageUp and None show the enum name in upper case.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Keypad5, "NPAD 5")]
    [InlineData(KeyCode.KeypadPlus, "NPad +")]
    [InlineData(KeyCode.KeypadPeriod, "NPad .")]
    [InlineData(KeyCode.Alpha7, "7")]
    [InlineData(KeyCode.None, "NONE")]
    [InlineData(KeyCode.RightCommand, "R_Cmd")]
    [InlineData(KeyCode.LeftControl, "CTRL")]
    [InlineData(KeyCode.DoubleQuote, "\"")]
    [InlineData(KeyCode.Backslash, "\\")]
    [InlineData(KeyCode.BackQuote, "`")]
    [InlineData(KeyCode.F1, "F1")]
    [InlineData(KeyCode.PageUp, "PAGEUP")]
    public void Keys_show_their_symbol_or_else_their_name_in_upper_case(KeyCode key, string label)
    {
        Assert.Equal(label, DataKeys.GetKeyName(key));
    }
}
