/*
 * Drives a Button through scripted pointer input and checks its state, the tint on its target
 * image and the click actions run. MakeButton builds a fresh rig with one 200 x 80 button around
 * the window centre (960, 540), so that point hits it and (100, 100) misses. After a scripted
 * press or release the tests call Step, which carries the input to the button.
 */
using System.Numerics;
using Engine.Interface;
using Engine.Rendering;

namespace Engine.Tests.Interface;

public sealed class ButtonTests
{
    private static (InterfaceRig Rig, Button Button, Image Image, List<string> Clicks) MakeButton()
    {
        var rig = new InterfaceRig();
        var rect = rig.Box("button", rig.Canvas(), new Vector2(200, 80));
        var button = rect.AddComponent<Button>();
        var clicks = new List<string>();
        button.AddClickAction(() => clicks.Add("clicked"));
        return (rig, button, rect.GetComponent<Image>()!, clicks);
    }

    [Fact]
    public void The_image_is_tinted_by_hover_press_and_release_and_a_click_runs_the_actions()
    {
        var (rig, button, image, clicks) = MakeButton();
        var seen = new List<ButtonState>();
        // Records the state and, at the same moment, checks that the image carries the tint for
        // it.
        void Look()
        {
            seen.Add(button.State);
            Assert.Equal(button.Tints.For(button.State), image.Tint);
        }

        rig.MouseTo(960, 540);
        Look();
        rig.Input.PressPointer();
        rig.Step();
        Look();
        // The pointer leaves with the press still held: the look falls back to Normal, returns to
        // Pressed on re-entry, and the release inside counts as one click.
        rig.MouseTo(100, 100);
        Look();
        rig.MouseTo(960, 540);
        Look();
        rig.Input.ReleasePointer();
        rig.Step();
        Look();

        Assert.Equal(
            new[] { ButtonState.Highlighted, ButtonState.Pressed, ButtonState.Normal, ButtonState.Pressed, ButtonState.Highlighted },
            seen);
        Assert.Equal(new[] { "clicked" }, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_looks_disabled_and_ignores_clicks_but_Click_still_runs()
    {
        var (rig, button, image, clicks) = MakeButton();
        button.Interactable = false;
        rig.Click(960, 540);

        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.Equal(ButtonTints.Default.Disabled, image.Tint);
        Assert.Empty(clicks);
        // Interactable holds back the pointer's click but not a direct call, which still runs the
        // actions.
        button.Click();
        Assert.Single(clicks);
    }

    [Fact]
    public void Tinting_leaves_the_image_colour_alone_and_a_replaced_target_goes_back_to_white()
    {
        var (rig, button, image, _) = MakeButton();
        image.Color = Color.FromHex("#FF000080");
        rig.MouseTo(960, 540);

        Assert.Equal(Color.FromHex("#FF000080"), image.Color);
        // Tint multiplies the image's colour, so white means no change and the image let go shows
        // its plain colour.
        button.TargetImage = null;
        Assert.Equal(Color.White, image.Tint);
    }

    [Fact]
    public void A_hidden_button_forgets_the_pointer()
    {
        var (rig, button, _, clicks) = MakeButton();
        rig.MouseTo(960, 540);
        rig.Input.PressPointer();
        rig.Step();
        button.GameObject.SetActive(false);
        rig.Input.ReleasePointer();
        rig.Step();
        button.GameObject.SetActive(true);

        // No Step runs after the button is shown again, so Normal is what hiding left behind,
        // although the pointer still lies over it.
        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Empty(clicks);
    }
}
