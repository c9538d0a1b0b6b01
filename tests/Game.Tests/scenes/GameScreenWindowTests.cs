using AchievementsGame;
using Engine.Input;
using Game.Tests.Gui;

namespace Game.Tests.Scenes;

// The game screen's buttons keep their keys while a window stands over the screen; only the window may act then.
public sealed class GameScreenWindowTests : ScreenTest
{
    // Every window that can stand over the game screen.
    private static readonly string[] Windows =
        ["result after 10", "result after 80", "menu", "settings", "language", "achievements"];

    // Restart, Solution by either Shift, and Hint.
    private static readonly KeyCode[] ScreenKeys = [KeyCode.R, KeyCode.LeftShift, KeyCode.RightShift, KeyCode.H];

    // Real boards, so the charge is there for a hint to start from; the in-game menu's achievements window needs the
    // game service signed in, as the game's own is.
    protected override int[] ShippedBoards => [1, 10, 80];

    public static TheoryData<string> EveryWindow() => new(Windows);

    public static TheoryData<string, KeyCode> WindowsAndKeys()
    {
        var cases = new TheoryData<string, KeyCode>();
        foreach (var window in Windows)
        {
            // On the result window the restart key is its own Retry.
            foreach (var key in ScreenKeys.Where(key => !(window.StartsWith("result", StringComparison.Ordinal) && key == KeyCode.R)))
            {
                cases.Add(window, key);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(WindowsAndKeys))]
    public void A_screen_key_under_a_window_does_nothing_and_the_window_still_leads_where_it_should(string window,
        KeyCode key)
    {
        var next = OpenUnder(window);
        var scenes = Trace.ToList();
        var windows = OpenWindows;

        Press(key);
        StepSeconds(1);

        Assert.Equal(scenes, Trace);
        Assert.True(PreloaderGame.LoadComplete);
        Assert.False(HelperManager.Activated);
        Assert.Equal(windows, OpenWindows);
        AssertNoHintShown();
        if (next is null)
        {
            return;
        }
        Assert.True(FindAll<WindowGameOver>().Single().GameObject.ActiveSelf);
        Press(KeyCode.Escape);
        StepUntilSettled();
        Assert.Equal(next, Trace[^1]);
        if (next == ScenesList.GAME_COMPLETE_SCENE)
        {
            Assert.Equal(1, World.Store.GetInt(AchievementsData.BRAIN));
        }
    }

    // Under a window its button does nothing; the hint refuses on its own as well, so no other way to it slips past.
    [Theory]
    [MemberData(nameof(EveryWindow))]
    public void The_hint_refuses_with_a_shake_under_every_window(string window)
    {
        OpenUnder(window);
        var finder = FindAll<HintFinder>().Single();

        finder.Hint();
        StepFrames();

        Assert.True(finder.refusal!.Shaking);
        AssertNoHintShown();
    }

    // Written only in this test, the window needs nothing of the game to know it: it joins the stack as it is shown.
    [Fact]
    public void A_window_the_game_never_names_holds_the_board_and_the_hint_takes_escape_and_leaves_when_closed()
    {
        OpenLevel1();
        var window = World.CreateObject("StandIn").AddComponent<StandInWindow>();
        var finder = FindAll<HintFinder>().Single();
        Assert.Equal(window.GameObject, World.Interface.Windows.Top);

        Press(KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.H);
        StepSeconds(1);
        Assert.Equal(0, MoveHistory.Count);
        AssertNoHintShown();
        finder.Hint();
        Assert.True(finder.refusal!.Shaking);

        Press(KeyCode.Escape);
        Assert.Equal(1, window.Closes);
        Assert.False(World.Interface.Windows.AnyUp);
        Assert.Equal("", OpenWindows);

        Press(KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow);
        StepSeconds(1);
        Assert.NotEqual(0, MoveHistory.Count);
    }

    private void AssertNoHintShown()
    {
        var finder = FindAll<HintFinder>().Single();
        Assert.False(finder.Searching);
        Assert.Null(finder.Shown);
        Assert.Equal(("", ""), (finder.arrow!.Text, finder.message!.Text));
    }

    // Returns the scene the result window leads to, or null for the in-game windows.
    private string? OpenUnder(string window)
    {
        switch (window)
        {
            case "result after 10":
                ClearFirstTime(10);
                return ScenesList.UNLOCK_COLOR_SCENE;
            case "result after 80":
                ClearFirstTime(80);
                return ScenesList.GAME_COMPLETE_SCENE;
            case "menu":
                OpenLevel1();
                Press(KeyCode.Escape);
                Assert.Equal(Menu, OpenWindows);
                return null;
            case "settings":
                OpenLevel1();
                Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.Return);
                Assert.Equal($"{Menu} {Settings}", OpenWindows);
                return null;
            case "language":
                OpenLevel1();
                Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.Return);
                Get<Engine.Interface.Button>($"{Settings}/Panel/Language").Click();
                StepFrames();
                Assert.Equal($"{Menu} {Settings} {Language}", OpenWindows);
                return null;
            default:
                OpenLevel1();
                StepSeconds(PlatfromInitializer.CONNECT_DELAY + 0.1);
                Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
                Assert.True(WindowAchievements.Activated);
                return null;
        }
    }

    // What the board does when its last lamp lights, on a level never cleared before.
    private void ClearFirstTime(int level)
    {
        // Written before the level opens, so that it counts as newly cleared: for level 10 both
        // values are 9. With 10 already stored, the result window would not be the first-time one
        // under test.
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, level - 1);
        World.Store.SetInt(WindowGameOver.LAST_LEVEL, level - 1);
        StartWithPersistentObjects();
        LevelManager.OpenLevel(level);
        StepUntilSettled();
        GameController.CompleteLevel = true;
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
        StepSeconds(1);
    }
}
