/*
 * Checks the wording of the start hint against the input device used last, the language, the
 * player's key bindings and the platform. CreateHint builds the bus, the control manager and the
 * hint in whichever world it is given, and the tests then change one condition at a time and read
 * the label.
 */
using Engine.Interface;
using Engine.Platform;

namespace Game.Tests.Hints;

public sealed class StartHintTextTests : GameTest
{
    private static StartHintText CreateHint(Engine.World world)
    {
        // The batch is disposed only on return, so the hint already has its label when the batch
        // ends.
        using (world.BeginBatch())
        {
            world.CreateObject("EventManager").AddComponent<EventManager>();
            world.CreateObject("ControlManager").AddComponent<ControlManager>();
            var hint = world.CreateObject("Hint").AddComponent<StartHintText>();
            hint.label = hint.AddComponent<Label>();
            return hint;
        }
    }

    [Fact]
    public void The_hint_names_both_keys_or_the_stick_of_the_controller_used_last_in_the_language_chosen()
    {
        Input.ConnectJoystick("pad");
        StepFrames();
        var hint = CreateHint(World);
        // A gamepad there at the start puts the game in gamepad mode.
        Assert.Equal("PUSH LS RIGHT", hint.label!.Text);

        TapKeys(Engine.Input.KeyCode.W);
        Assert.Equal("PRESS ▶ OR D", hint.label.Text);
        Phrase.SetNewLanguage(LanguageCode.Russian);
        Assert.Equal("НАЖМИ ▶ ИЛИ D", hint.label.Text);

        Input.PressJoystickButton(2);
        StepFrames();
        Assert.Equal("НАКЛОНИ LS RIGHT", hint.label.Text);
    }

    [Fact]
    public void The_hint_names_the_players_own_keys_and_only_the_keys_there_are()
    {
        var hint = CreateHint(World);
        StepFrames();

        // No frame is stepped after Bind, so the label has to follow the binding within the call.
        // The false slot held D; the arrow in the other slot stays.
        KeyCodeController.Bind(new(ControlManager.CommandType.right, false), Engine.Input.KeyCode.Q);
        Assert.Equal("PRESS ▶ OR Q", hint.label!.Text);
        // The arrow goes to hint, which had no other key: right is left with Q alone.
        KeyCodeController.Bind(new(ControlManager.CommandType.hint, true), Engine.Input.KeyCode.RightArrow);
        Assert.Equal("PRESS Q", hint.label.Text);
    }

    [Fact]
    public void On_a_touch_screen_the_hint_shows_the_swipe()
    {
        // A second world of the mobile kind shares this test's clock and input.
        var phone = new PlatformWorld(Clock, Input, PlatformKind.Mobile);

        var hint = CreateHint(phone.World);

        Assert.Equal("SWIPE ▶", hint.label!.Text);
    }
}
