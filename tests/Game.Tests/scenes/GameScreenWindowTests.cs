/*
 * Presses each screen key under each kind of window and checks that scenes, windows and solution
 * state stay as they were. WindowsAndKeys builds the cases, and OpenUnder sets up the window and
 * returns the scene it should lead to, if there is one. For a result window the test then goes on
 * with Escape, to show that the ignored key has not blocked the way out.
 */
using AchievementsGame;
using Engine.Input;

namespace Game.Tests.Scenes;

// The game screen's buttons keep their keys while a window stands over the screen; only the window may act then.
public sealed class GameScreenWindowTests : ScreenTest
{
    /// <summary>
    /// Each name selects a case in OpenUnder; "settings" is the one that reaches its default
    /// branch.
    /// </summary>
    private static readonly string[] Windows = ["result after 10", "result after 80", "menu", "settings"];

    // Restart, and Solution by either Shift.
    private static readonly KeyCode[] ScreenKeys = [KeyCode.R, KeyCode.LeftShift, KeyCode.RightShift];

    /// <summary>
    /// Pairs four windows with three keys, which gives twelve cases.
    /// </summary>
    public static TheoryData<string, KeyCode> WindowsAndKeys()
    {
        var cases = new TheoryData<string, KeyCode>();
        foreach (var window in Windows)
        {
            foreach (var key in ScreenKeys)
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
        // Copied, so that scenes loaded later cannot change the list compared against.
        var scenes = Trace.ToList();
        var windows = OpenWindows;

        Press(key);
        // Gives a restart or solution started by the key time to show itself before the checks.
        StepSeconds(1);

        Assert.Equal(scenes, Trace);
        Assert.True(PreloaderGame.LoadComplete);
        Assert.False(HelperManager.Activated);
        Assert.Equal(windows, OpenWindows);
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
            // Clearing level 80 for the first time must also have stored this achievement by the
            // time the final scene is reached.
            Assert.Equal(1, World.Store.GetInt(AchievementsData.BRAIN));
        }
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
            default:
                OpenLevel1();
                Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.Return);
                Assert.Equal($"{Menu} {Settings}", OpenWindows);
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
