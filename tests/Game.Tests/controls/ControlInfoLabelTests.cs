/*
 * Spawns one ControlInfoLabel for the close command and checks that it follows the controller used
 * last. The constructor connects a gamepad before the label exists, so both kinds of control are
 * at hand in each test. Shown joins the text and the skin's name, so a change of one without the
 * other fails.
 */
using Engine.Input;
using Engine.Interface;
using Engine.Rendering;
using static ControlManager;

namespace Game.Tests.Controls;

public sealed class ControlInfoLabelTests : GameTest
{
    private readonly Texture keyboardSkin = new(64, 32, "keyboard", null);
    private readonly Texture gamepadSkin = new(64, 32, "gamepad", null);
    private readonly ControlInfoLabel hint;

    public ControlInfoLabelTests()
    {
        CreateControls();
        Input.ConnectJoystick("pad");
        StepFrames();
        hint = Spawn<ControlInfoLabel>(hint =>
        {
            hint.command = CommandType.close;
            hint.label = hint.AddComponent<Label>();
            hint.skin = World.CreateObject("Skin").AddComponent<Image>();
            hint.keyboardSkin = keyboardSkin;
            hint.gamepadSkin = gamepadSkin;
        });
    }

    private string Shown => $"{hint.label!.Text} on {hint.skin!.Texture?.Name}";

    [Fact]
    public void The_label_names_the_control_of_the_controller_used_last()
    {
        // The gamepad is connected but has not been used, so the keyboard still counts.
        Assert.Equal("ESC on keyboard", Shown);

        Input.PressJoystickButton(1);
        StepFrames();
        Assert.Equal("B on gamepad", Shown);

        TapKeys(KeyCode.Escape);
        Assert.Equal("ESC on keyboard", Shown);
    }

    [Fact]
    public void A_hidden_label_catches_up_when_shown_again()
    {
        hint.GameObject.SetActive(false);
        Input.PressJoystickButton(1);
        StepFrames();
        Assert.Equal("ESC on keyboard", Shown);

        // No frame is stepped after this, so the label has to refresh as it is switched on, not in
        // a later update.
        hint.GameObject.SetActive(true);

        Assert.Equal("B on gamepad", Shown);
    }
}
