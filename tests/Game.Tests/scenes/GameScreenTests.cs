/*
 * Opens level 1 and works the game screen's windows by keys, pointer or direct button clicks, then
 * compares the open windows, the shown buttons and the scene trace with what should follow. The
 * windows form a stack with the menu at the bottom, settings above it and language on top, and
 * Escape takes off the newest. Several tests build on the menu starting with Continue selected.
 */
using Engine.Input;
using static ControlManager;

namespace Game.Tests.Scenes;

public sealed class GameScreenTests : ScreenTest
{
    private const string Buttons = GameScreenLayout.BUTTONS;

    // Each window opened from the one below it, as a player does, then one Escape.
    [Theory]
    [InlineData("menu", "", true, false)]
    [InlineData("menu settings", "WindowMenuGameScreen", false, true)]
    [InlineData("menu settings language", "WindowMenuGameScreen WindowSettings", false, false)]
    public void One_escape_closes_only_the_newest_window(string opened, string left, bool buttonsBack, bool saved)
    {
        // Saves made while the level opens are forgotten first, and opening the windows must save
        // nothing, so a save seen at the end can only come from the Escape. Of the three cases,
        // only closing the settings expects one.
        OpenLevel1();
        ForgetSaves();
        Open(opened);
        Assert.False(Saved);

        Press(KeyCode.Escape);

        Assert.Equal(left, OpenWindows);
        Assert.Equal(buttonsBack, Shown(Buttons));
        Assert.Equal(saved, Saved);
        // The menu is the lowest window in all three cases, so it is still open exactly when any
        // window is left.
        Assert.Equal(left != "", WindowMenuGameScreen.Opened);
    }

    [Fact]
    public void Escape_opens_the_menu_whose_items_open_the_windows_and_closes_them_newest_first()
    {
        OpenLevel1();
        var shown = new List<string>();
        // The handler is set after the level has opened, so the list holds only the changes the
        // keys below cause, in their order.
        WindowVisibility.Changed = (name, visible) => shown.Add($"{name} {(visible ? "shown" : "hidden")}");
        Assert.True(Shown(Buttons));

        Press(KeyCode.Escape);
        Assert.Equal(Menu, OpenWindows);
        Assert.False(Shown(Buttons));
        Press(KeyCode.DownArrow, KeyCode.Return);
        Assert.Equal($"{Menu} {Settings}", OpenWindows);
        Press(KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.Return);
        Assert.Equal($"{Menu} {Settings} {Language}", OpenWindows);

        Press(KeyCode.Escape, KeyCode.Escape, KeyCode.Escape);
        Assert.Equal("", OpenWindows);
        Assert.True(Shown(Buttons));
        Assert.Equal(
            [
                $"{Menu} shown", $"{Settings} shown", $"{Language} shown",
                $"{Language} hidden", $"{Settings} hidden", $"{Menu} hidden",
            ],
            shown);
    }

    [Fact]
    public void The_pointer_opens_the_menu_and_continue_closes_it()
    {
        OpenLevel1();
        Click($"{Buttons}/Menu");
        Assert.Equal(Menu, OpenWindows);

        StepFrames(10); // a window opening under the pointer ignores it at first
        Click($"{Menu}/Panel/Continue");
        Assert.Equal("", OpenWindows);
        Assert.True(Shown(Buttons));
    }

    [Fact]
    public void The_menu_takes_the_moves_while_it_is_open()
    {
        OpenLevel1();
        Press(KeyCode.Escape);
        var continueItem = Get<ItemGUI>($"{Menu}/Panel/Continue");
        Assert.True(continueItem.selected);

        // Four steps down from Continue reach MainMenu, the same path the test that leaves for the
        // level selection takes before its Return.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow);
        Assert.True(Get<ItemGUI>($"{Menu}/Panel/MainMenu").selected);
        Assert.False(continueItem.selected);
        Assert.True(WindowMenuGameScreen.Opened);
    }

    [Fact]
    public void Main_menu_leaves_for_the_level_selection_and_no_window_stays_on_the_stack()
    {
        OpenLevel1();
        Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        StepUntilSettled();
        Assert.Equal(["GameScene", "Level_1", "SelectLevelScene"], Trace);
        Assert.False(WindowMenuGameScreen.Opened);
        Assert.Empty(World.Interface.Windows.Open);
    }

    [Fact]
    public void Escape_on_a_cleared_levels_result_window_leads_on_without_opening_the_menu()
    {
        OpenLevel1();
        // What the board does when its last lamp lights.
        GameController.CompleteLevel = true;
        // The flag is set before the event goes out, so whatever handles the event already finds
        // the level complete; the second that follows gives the result window time to appear.
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
        StepSeconds(1);
        Assert.True(FindAll<WindowGameOver>().Single().GameObject.ActiveSelf);

        Press(KeyCode.Escape);

        Assert.False(WindowMenuGameScreen.Opened);
        Assert.Equal(ScenesList.GAME_SCENE, PreloaderGame.NameScene);
    }

    [Fact]
    public void R_restarts_the_level_but_not_while_a_solution_plays()
    {
        OpenLevel1();
        Press(KeyCode.R);
        StepUntilSettled();
        // A restart loads both scenes again, which adds two names to the trace. The second R must
        // leave it at four names, even after a full second.
        Assert.Equal(["GameScene", "Level_1", "GameScene", "Level_1"], Trace);

        HelperManager.Activated = true;
        Press(KeyCode.R);
        StepSeconds(1);
        Assert.Equal(4, Trace.Count);
    }

    [Fact]
    public void Choosing_Russian_relabels_every_shown_label_in_that_frame_and_the_hidden_ones_once_shown()
    {
        OpenLevel1();
        Assert.Contains((3, "Menu"), ShownPhrases());
        Open("menu settings language");
        Assert.True(Get<ItemGUI>($"{Language}/Panel/English").selected);

        // Nothing is stepped after these keys, so the labels must have changed by the time Press
        // returns. Every shown label is compared with the Russian phrase of its own id, so one
        // left in English fails.
        Press(KeyCode.DownArrow, KeyCode.Return);

        var russian = Localistaion.Ru.GetPhrases();
        var shown = ShownPhrases().ToList();
        Assert.Contains((6, "Язык"), shown);
        Assert.Contains((1, "Назад"), shown);
        Assert.All(shown, label => Assert.Equal(russian[label.Id], label.Text));
        Assert.True(Shown($"{Language}/Panel/Russian/InUse"));
        Assert.False(Shown($"{Language}/Panel/English/InUse"));

        // The screen's buttons are hidden while the menu is up, so their labels can be checked
        // only after all three windows are closed; the list is read afresh for that.
        Press(KeyCode.Escape, KeyCode.Escape, KeyCode.Escape);
        shown = ShownPhrases().ToList();
        Assert.Contains((3, "Меню"), shown);
        Assert.Contains((5, "Заново"), shown);
        Assert.All(shown, label => Assert.Equal(russian[label.Id], label.Text));
    }

    [Fact]
    public void The_key_caps_name_the_keys_of_their_commands()
    {
        OpenLevel1();
        Assert.Equal("ESC", Get<ControlInfoLabel>($"{Buttons}/Menu/Key").label!.Text);
        Assert.Equal("R", Get<ControlInfoLabel>($"{Buttons}/Restart/Key").label!.Text);
    }

    /// <summary>
    /// Opens the named windows from left to right, clicking each button in the window below, so
    /// "menu settings language" must keep that order. An empty string opens nothing.
    /// </summary>
    private void Open(string windows)
    {
        foreach (var window in windows.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (window)
            {
                case "menu":
                    Get<Engine.Interface.Button>($"{Buttons}/Menu").Click();
                    break;
                case "settings":
                    Get<Engine.Interface.Button>($"{Menu}/Panel/Settings").Click();
                    break;
                case "language":
                    Get<Engine.Interface.Button>($"{Settings}/Panel/Language").Click();
                    break;
            }
            // Frames pass after each click so that the window is up before the next button is
            // looked for in it.
            StepFrames();
        }
    }
}
