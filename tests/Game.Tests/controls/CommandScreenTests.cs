/*
 * Loads the command screen by its scene name and checks its rows through the CommandIndicator and
 * Label components found on objects called "Row" plus a command name. One test follows key labels
 * and the lit colour through rebinding and key taps, the other compares the command names and the
 * way out by Escape.
 */
using Engine.Input;
using Engine.Interface;

namespace Game.Tests.controls;

public sealed class CommandScreenTests : GameTest
{
    [Fact]
    public void A_key_lights_its_command_row_for_half_a_second_and_the_rows_show_key_labels()
    {
        World.Scenes.LoadScene(CommandScreenScene.Name);
        StepFrames(2);
        var right = World.Scenes.Find("Row right")!.GetComponent<CommandIndicator>()!;
        var left = World.Scenes.Find("Row left")!.GetComponent<CommandIndicator>()!;
        Assert.Equal("D   ▶", right.keyLabel!.Text);
        Assert.Equal("ESC", World.Scenes.Find("Row close")!.GetComponent<CommandIndicator>()!.keyLabel!.Text);

        // The player's own keys, as they change.
        KeyCodeController.Bind(new KeyCodeController.KeyBinding(ControlManager.CommandType.right, false), KeyCode.Q);
        StepFrames();
        Assert.Equal("Q   ▶", right.keyLabel.Text);

        // The tap uses the fixed arrow key, although the row's label shows Q: either key of a
        // command lights its row.
        TapKeys(KeyCode.RightArrow);
        StepFrames(); // the rows may update before the key scan within a frame
        Assert.Equal(right.litColor, right.background!.Color);
        Assert.Equal(left.idleColor, left.background!.Color);

        // Together with the frame above, 33 frames or 0.55 s at 60 a second, just past the half
        // second.
        StepFrames(32);
        Assert.Equal(right.idleColor, right.background.Color);
    }

    [Fact]
    public void The_rows_name_the_commands_as_the_buttons_do_and_escape_leaves_for_the_title()
    {
        World.Scenes.LoadScene(CommandScreenScene.Name);
        StepFrames(2);
        // Row objects are looked up by the enum member's own name, so renaming a command breaks
        // this lookup.
        string NameOf(string command) =>
            World.Scenes.Find($"Row {command}")!.Transform.Find("Command")!.GameObject.GetComponent<Label>()!.Text;

        // Enum.GetNames lists the names in order of their values, so a new command needs its text
        // here at the matching place.
        Assert.Equal(
            ["Up", "Down", "Left", "Right", "Menu, back", "Select", "Skip", "Solution", "Restart", "Undo", "Hint", "Redo"],
            Enum.GetNames<ControlManager.CommandType>().Select(NameOf));
        Phrase.SetNewLanguage(LanguageCode.Russian);
        Assert.Equal("Вправо", NameOf("right"));

        TapKeys(KeyCode.Escape);
        Assert.Equal(ScenesList.LABEL_GAME, PreloaderGame.NameScene);
    }
}
