/*
 * Checks how commands get new keys and gamepad buttons, from choosing a cap to playing with the
 * result. OpenControls goes by way of the title and the settings window, so both windows are open
 * when a test begins. A choice puts a cap into a waiting state, and the next press either binds,
 * swaps with the command that held it, or cancels; the tests follow that through the cap's text,
 * the notice, the store and the recorded commands. The last test binds without the window and
 * looks at the labels of a level instead.
 */
using Engine.Input;
using Engine.Interface;
using Game.Tests.Scenes;

namespace Game.Tests.Settings;

// The Controls window over the title's settings window, driven by keys as a player does.
public sealed class ControlsWindowTests : ScreenTest
{
    private const string ControlsPanel = "WindowControls/Panel/";

    /// <summary>
    /// The command is a CommandType name such as "right", and the slot is "Main", "Alternative" or
    /// "Gamepad"; both are parts of the object's path.
    /// </summary>
    private string Cap(string command, string slot) => Get<Label>($"{ControlsPanel}Row {command}/{slot}/Key").Text;

    private string Notice => Get<Label>(ControlsPanel + "Notice").Text;

    private void OpenControls()
    {
        OpenTitle();
        Press(KeyCode.R);
        Get<Button>("WindowSettings/Panel/Controls").Click();
        StepFrames();
        // Both windows must be listed, since closing Controls later has to leave Settings behind
        // it.
        Assert.Equal($"{Settings} {Controls}", OpenWindows);
    }

    [Fact]
    public void A_chosen_cap_takes_the_next_key_pressed_stores_it_and_the_key_plays_while_escape_cancels_then_leaves()
    {
        OpenControls();
        var sent = RecordCommands();

        // Down to right's main key; use waits for the new key.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        Assert.Equal(KeyBindingCap.WAITING, Cap("right", "Main"));
        Assert.Equal("Press the new key for Right (ESC cancels)", Notice);
        // Emptied after the cap starts waiting, so the commands of the walk down to it don't
        // count. What follows then shows that Q was taken as the new key and was not also played
        // as a command.
        sent.Clear();
        Press(KeyCode.Q);

        Assert.Empty(sent);
        Assert.Equal("Q", Cap("right", "Main"));
        Assert.Equal((int)KeyCode.Q, World.Store.GetInt("right"));
        // The same key once more, now with no cap waiting, plays the command it was just bound to.
        Press(KeyCode.Q);
        Assert.Equal(["right"], sent);

        // Escape while waiting cancels and leaves the key as it was; the next Escape closes this window alone.
        Press(KeyCode.Return, KeyCode.Escape);
        Assert.Equal("Q", Cap("right", "Main"));
        Assert.Equal($"{Settings} {Controls}", OpenWindows);
        Press(KeyCode.Escape);
        Assert.Equal(Settings, OpenWindows);
    }

    [Fact]
    public void A_taken_key_swaps_with_a_one_line_notice_escape_stays_and_the_reset_brings_the_defaults_back()
    {
        OpenControls();

        // W belongs to Up, and Right holds D. Giving W to Right hands D to Up, so neither command
        // is left without a key.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return, KeyCode.W);
        Assert.Equal("W was the key of Up: Up now has D", Notice);
        Assert.Equal("D", Cap("up", "Main"));

        // The selection is still on Right's row after the swap, so one Down reaches the close
        // command. Its main key refuses to be changed and keeps ESC.
        Press(KeyCode.DownArrow, KeyCode.Return);
        Assert.Equal("ESC always goes back: choose the other key", Notice);
        Assert.Equal("ESC", Cap("close", "Main"));

        Get<Button>(ControlsPanel + "Reset").Click();
        StepFrames();
        // Both sides of the swap have to return, not just the command that was changed by hand.
        Assert.Equal("W", Cap("up", "Main"));
        Assert.Equal("D", Cap("right", "Main"));
        Assert.Equal("Every key is back to its default", Notice);
    }

    /// <summary>
    /// Frames are stepped after the press and again after the release, so the game sees the two
    /// apart and the same button can be pressed again straight away.
    /// </summary>
    private void PressButton(int button)
    {
        Input.PressJoystickButton(button);
        StepFrames();
        Input.ReleaseJoystickButton(button);
        StepFrames();
    }

    [Fact]
    public void A_chosen_gamepad_cap_takes_the_next_button_swaps_a_taken_one_and_back_b_or_a_key_cancel()
    {
        Input.ConnectJoystick("pad");
        OpenControls();
        var sent = RecordCommands();

        // Right's gamepad cap, chosen with the pad's own A.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.RightArrow);
        Assert.Equal("Press ENTER or A to give this command a new gamepad button", Notice);
        // One step left to the Alternative cap and back shows that the notice follows the kind of
        // slot selected: keys there, gamepad buttons here.
        Press(KeyCode.LeftArrow);
        Assert.Equal("Choose a key and press ENTER to change it", Notice);
        Press(KeyCode.RightArrow);
        PressButton(0);
        Assert.Equal(KeyBindingCap.WAITING, Cap("right", "Gamepad"));
        Assert.Equal("Press the new button for Right (B cancels)", Notice);
        sent.Clear();
        // Button 2 is X, which Restart (the replay command) holds. Right takes it and Restart gets
        // Right's old D▶, while the LS part of Right's cap stays as it was.
        PressButton(2);

        Assert.Empty(sent);
        Assert.Equal("X / LS", Cap("right", "Gamepad"));
        Assert.Equal("X was the button of Restart: Restart now has D▶", Notice);
        // Gamepad buttons are stored under a "gamepad_" prefix, apart from the keyboard's "right".
        Assert.Equal(2, World.Store.GetInt("gamepad_right"));
        Assert.Equal("D▶", Cap("replay", "Gamepad"));
        // Back, B and any key each end a wait and leave the button as it was; the window stays.
        foreach (var cancel in new Action[] { () => PressButton(GamepadBindings.FixedBackButton), () => PressButton(1),
            () => Press(KeyCode.Escape), () => Press(KeyCode.K) })
        {
            // Button 0 is the pad's A. The cap stays selected after a cancel, so one press begins
            // the next wait.
            PressButton(0);
            Assert.Equal(KeyBindingCap.WAITING, Cap("right", "Gamepad"));
            cancel();
            Assert.Equal("X / LS", Cap("right", "Gamepad"));
            Assert.Equal($"{Settings} {Controls}", OpenWindows);
        }
        // Only the A presses that chose the cap reached the window: nothing closed it.
        Assert.Equal(Enumerable.Repeat("use", 4), sent);
        sent.Clear();
        // After the swap the two buttons play each other's former commands, in the order pressed:
        // D-pad right restarts, X goes right.
        PressButton(DPadButtons.Right);
        PressButton(2);
        Assert.Equal(["replay", "right"], sent);

        Get<Button>(ControlsPanel + "Reset").Click();
        StepFrames();
        Assert.Equal("D▶ / LS", Cap("right", "Gamepad"));
        Assert.Equal("X", Cap("replay", "Gamepad"));
        // The reset must reach the store as well as the caps.
        Assert.Equal(DPadButtons.Right, World.Store.GetInt("gamepad_right"));
    }

    [Fact]
    public void Every_command_has_a_row_and_every_text_follows_the_language()
    {
        // Stored before the title opens, so the windows come up in Russian with no switch while
        // they are open.
        World.Store.SetInt(Phrase.LANGUAGE, (int)LanguageCode.Russian);
        OpenControls();

        // The names come from the enum, so a command added there without a row fails here.
        foreach (var command in Enum.GetNames<ControlManager.CommandType>())
        {
            Assert.True(Shown($"{ControlsPanel}Row {command}"));
        }
        Assert.Equal("D▶ / LS", Cap("right", "Gamepad"));
        Assert.Equal("B / BACK", Cap("close", "Gamepad"));
        Assert.Equal("Выберите клавишу и нажмите ENTER, чтобы сменить её", Notice);
        // Two steps right pass the Alternative cap and stop on the gamepad one, where the notice
        // changes.
        Press(KeyCode.RightArrow, KeyCode.RightArrow);
        Assert.Equal("Нажмите ENTER или A, чтобы дать команде новую кнопку геймпада", Notice);
        // Keys that share a label are told apart where both are listed.
        Assert.Equal(("ENTER", "NPad ENTER"), (Cap("use", "Main"), Cap("use", "Alternative")));
        Assert.Equal(("L SHIFT", "R SHIFT"), (Cap("help", "Main"), Cap("help", "Alternative")));
        // Compares each shown phrase with the Russian table by its id, which catches a label left
        // in English.
        Assert.All(ShownPhrases(), label => Assert.Equal(Localistaion.Ru.GetPhrases()[label.Id], label.Text));
    }

    [Fact]
    public void The_game_screens_key_caps_and_start_hint_show_the_rebound_keys()
    {
        OpenLevel1();

        // Bound while the level is already on screen, so its labels have to pick up the change by
        // themselves.
        KeyCodeController.Bind(new(ControlManager.CommandType.replay, false), KeyCode.T);
        KeyCodeController.Bind(new(ControlManager.CommandType.right, false), KeyCode.Q);
        StepFrames();

        // Inactive objects are skipped, because a label the player can't see would prove nothing.
        Assert.Contains(AllObjects(), o => o.ActiveInHierarchy && o.GetComponent<ControlInfoLabel>() is { command: ControlManager.CommandType.replay }
            && o.GetComponent<ControlInfoLabel>()!.label!.Text == "T");
        // The hint lists two keys for Right: the ▶ that was not rebound, and Q in place of the
        // main key.
        Assert.Contains(AllObjects(), o => o.ActiveInHierarchy && o.GetComponent<StartHintText>()?.label?.Text == "PRESS ▶ OR Q");
    }
}
