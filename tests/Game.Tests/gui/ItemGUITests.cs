/*
 * Checks how a menu item reacts to pointer, touch, commands and direct calls. Most tests build a
 * two-item menu with MenuLayout, where a starts selected, then move the pointer to b and read
 * Selected and Clicked. A window ignores an arriving pointer during its first ten frames, so hover
 * tests step past them first unless that block is what they examine. Input takes effect only when
 * frames are stepped, while dispatched commands act at once.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using Engine.Platform;
using static ControlManager;

namespace Game.Tests.Gui;

public sealed class ItemGUITests : GameTest
{
    public ItemGUITests() => CreateControls();

    /// <summary>
    /// The pointer moves after the given frames and is handled in the next one: after 9 it arrives
    /// in the tenth frame and is ignored, after 10 in the eleventh and selects b.
    /// </summary>
    [Theory]
    [InlineData(9, "a")]
    [InlineData(10, "b")]
    public void The_pointer_arriving_within_ten_frames_of_a_window_opening_leaves_the_selection(
        int framesShown, string selected)
    {
        var layout = MenuLayout.Build(World, "*a b");
        StepFrames(framesShown);

        Input.MovePointer(layout.ScreenPoint("b"));
        StepFrames();

        Assert.Equal(selected, layout.Selected);
    }

    [Fact]
    public void A_window_hidden_before_its_ten_frames_end_blocks_the_pointer_for_ten_more_once_shown_again()
    {
        var layout = MenuLayout.Build(World, "*a b");
        StepFrames(5);
        layout.Menu.GameObject.SetActive(false);
        StepFrames(20);
        layout.Menu.GameObject.SetActive(true);
        // Had the count gone on from the first showing, 5 + 9 = 14 frames would have let the
        // pointer through. It starts over, so the next arrival falls in the tenth frame and is
        // blocked.
        StepFrames(9);

        Input.MovePointer(layout.ScreenPoint("b"));
        StepFrames();
        Assert.Equal("a", layout.Selected);

        // Selection follows the pointer's arrival, not its resting place. It already lies on b, so
        // it has to leave and come back to be noticed.
        Input.MovePointer(new(5f, 5f));
        StepFrames();
        Input.MovePointer(layout.ScreenPoint("b"));
        StepFrames();
        Assert.Equal("b", layout.Selected);
    }

    [Fact]
    public void With_the_cursor_hidden_hover_and_click_keep_the_selection_while_the_button_still_acts()
    {
        var layout = MenuLayout.Build(World, "*a b");
        StepFrames(10);
        World.Input.CursorVisible = false;

        Input.MovePointer(layout.ScreenPoint("b"));
        StepFrames();
        // The click reaches the button of b although the selection stays on a.
        Click();
        Assert.Equal("a", layout.Selected);
        Assert.Equal(["b"], layout.Clicked);

        World.Input.CursorVisible = true;
        // The pointer has not moved since the cursor was hidden, so it is the click that selects b
        // here, not a hover.
        Click();
        Assert.Equal("b", layout.Selected);
    }

    [Fact]
    public void On_a_phone_a_tap_selects_the_item_whatever_the_cursor()
    {
        // The phone has a world of its own but shares the test's clock and input, so touches set
        // on Input reach it.
        var phone = new PlatformWorld(Clock, Input, PlatformKind.Mobile);
        var layout = MenuLayout.Build(phone.World, "*a b");
        phone.World.Input.CursorVisible = false;
        var point = layout.ScreenPoint("b");

        // The tap begins and ends within the first two frames after the menu is built, so the
        // ten-frame block does not hold back taps.
        Input.SetTouches(new TouchPoint(0, point, TouchPhase.Began));
        phone.StepFrames();
        Input.SetTouches(new TouchPoint(0, point, TouchPhase.Ended));
        phone.StepFrames();

        Assert.Equal("b", layout.Selected);
    }

    [Fact]
    public void An_item_set_to_ignore_the_pointer_is_not_selected_by_hovering()
    {
        var layout = MenuLayout.Build(World, "*a b");
        layout.Items["b"].ignorePointerEnter = true;
        // Stepping past the ten frames leaves ignorePointerEnter as the only reason for the hover
        // to fail.
        StepFrames(10);

        Input.MovePointer(layout.ScreenPoint("b"));
        StepFrames();

        Assert.Equal("a", layout.Selected);
    }

    [Theory]
    [InlineData(true, new[] { "b" })]
    [InlineData(false, new string[0])]
    public void Use_clicks_in_every_case_but_presses_the_selected_items_button_only_while_it_is_interactable(
        bool interactable, string[] clicked)
    {
        AudioSource sound = null!;
        Spawn<AudioFX>(fx =>
        {
            fx.audioSources = [sound = fx.AddComponent<AudioSource>()];
            fx.click = World.Audio.CreateClip("Click", new short[100], 1, 1000);
        });
        var layout = MenuLayout.Build(World, "*a b");
        layout.Items["b"].GetComponent<Button>()!.Interactable = interactable;

        DispatchCmd(CommandType.right);
        DispatchCmd(CommandType.use);

        Assert.Equal(clicked, layout.Clicked);
        // The click sound plays in both cases, even when the button is not interactable and its
        // action does not run.
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void Skins_follow_the_selection_and_listeners_hear_select_and_unselect_but_not_a_written_state()
    {
        var heard = new List<string>();
        GameObject selectedSkin = null!, moreSelected = null!, unselectedSkin = null!, moreUnselected = null!;
        var item = Spawn<ItemGUI>(item =>
        {
            item.SelectedSkin = selectedSkin = World.CreateObject("on");
            item.AdditionalSelectedSkin = [moreSelected = World.CreateObject("on too")];
            item.UnselectedSkin = unselectedSkin = World.CreateObject("off");
            item.AdditionalUnselectedSkin = [moreUnselected = World.CreateObject("off too")];
        }, name: "item");
        item.AddListenerSelect(go => heard.Add("select " + go.Name));
        item.AddListenerUnselect(go => heard.Add("unselect " + go.Name));
        string Look() => $"{selectedSkin.ActiveSelf}{moreSelected.ActiveSelf}/{unselectedSkin.ActiveSelf}{moreUnselected.ActiveSelf}";

        item.select();
        Assert.Equal("TrueTrue/FalseFalse", Look());
        item.unselect();
        Assert.Equal("FalseFalse/TrueTrue", Look());
        // Writing the field's state directly switches the skins just as select() does but tells no
        // listener, so heard keeps its two entries.
        item.selected = true;
        Assert.Equal("TrueTrue/FalseFalse", Look());

        Assert.Equal(["select item", "unselect item"], heard);
        Assert.True(item.isSelected());
    }

    [Fact]
    public void Without_their_main_skin_the_additional_skins_are_left_alone()
    {
        GameObject shown = null!, hidden = null!;
        var item = Spawn<ItemGUI>(item =>
        {
            item.AdditionalSelectedSkin = [shown = World.CreateObject("on")];
            item.AdditionalUnselectedSkin = [hidden = World.CreateObject("off")];
            hidden.SetActive(false);
        });

        item.unselect();
        item.select();

        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
    }

    /// <summary>
    /// Presses and releases within one frame at the pointer's current place, so the pointer must be
    /// moved onto the target beforehand.
    /// </summary>
    private void Click()
    {
        Input.PressPointer();
        Input.ReleasePointer();
        StepFrames();
    }
}
