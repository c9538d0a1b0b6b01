/*
 * Drives the title screen through keys, touches and clicks: what its prompt says, what starts the
 * game, and what only opens settings or quits. Each test opens the title with its persistent
 * objects, sends input, then reads the open windows, the quit request and the scene trace. One
 * press may do one thing only, so many checks are that nothing else happened.
 */
using Engine.Input;

namespace Game.Tests.Scenes;

public sealed class TitleScreenTests : ScreenTest
{
    private bool Quit => World.QuitRequested;

    /// <summary>
    /// True only while a scene is loading, so it must be read before the load settles; a finished
    /// load shows in Trace instead.
    /// </summary>
    private bool Leaving => !PreloaderGame.LoadComplete;

    [Fact]
    public void The_prompt_is_translated_names_the_swipe_once_a_touch_is_seen_and_any_key_starts_the_first_level()
    {
        // Stored before the title opens, so its labels come up in Russian.
        World.Store.SetInt(Phrase.LANGUAGE, (int)LanguageCode.Russian);
        OpenTitle();
        var shown = ShownPhrases().ToList();
        Assert.Contains((12, "НАЖМИ КЛАВИШУ"), shown);
        Assert.Contains((13, "ДЛЯ СТАРТА"), shown);
        Assert.DoesNotContain(shown, phrase => phrase.Item1 is 14 or 15);

        // A finger resting on the screen: the touch that ends would go on.
        Input.SetTouches(new TouchPoint(1, new System.Numerics.Vector2(600f, 300f), TouchPhase.Stationary));
        StepFrames(2);
        Input.SetTouches();
        StepFrames();
        shown = ShownPhrases().ToList();
        // The finger is already gone here: having seen a touch once is enough to keep the swipe
        // lines.
        Assert.Contains((14, "ИЛИ"), shown);
        Assert.Contains((15, "ПРОВЕДИ"), shown);

        Press(KeyCode.Space);
        StepUntilSettled();
        Assert.Equal(["LabelGameScene", "GameScene", "Level_1"], Trace);
    }

    // The settings window on its own over a screen that quits on Escape.
    [Fact]
    public void R_opens_the_settings_which_escape_closes_before_escape_quits()
    {
        OpenTitle();
        Press(KeyCode.R);
        Assert.Equal(Settings, OpenWindows);
        Assert.False(Leaving);

        // Up from the first row wraps to Back, and once more reaches Language.
        Press(KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.Return);
        Assert.Equal($"{Settings} {Language}", OpenWindows);
        Press(KeyCode.Escape);
        Assert.Equal(Settings, OpenWindows);
        // Closing the inner window writes no file; the save comes when the settings themselves
        // close.
        Assert.False(Saved);
        Press(KeyCode.Escape);
        Assert.Equal("", OpenWindows);
        Assert.True(Saved);
        Assert.False(Quit);

        // With no window left to close, the third Escape reaches the title and quits.
        Press(KeyCode.Escape);
        Assert.True(Quit);
        Assert.False(Leaving);
    }

    [Fact]
    public void The_key_or_click_that_closes_the_settings_does_not_also_start_the_game()
    {
        OpenTitle();
        // Up wraps from the first row to Back, the last.
        Press(KeyCode.R, KeyCode.UpArrow, KeyCode.Return);
        Assert.Equal("", OpenWindows);

        Click("Settings");
        Assert.Equal(Settings, OpenWindows);
        StepFrames(10);
        Click($"{Settings}/Panel/Back");
        Assert.Equal("", OpenWindows);

        // Two more frames give a start set off by the closing click time to show.
        StepFrames(2);
        Assert.False(Leaving);
        Assert.Equal(["LabelGameScene"], Trace);
    }

    [Fact]
    public void Quit_on_screen_quits_without_starting_the_game()
    {
        OpenTitle();
        Click("Quit");
        Assert.True(Quit);
        // A click on the button must not count as the press that starts the game as well.
        Assert.False(Leaving);
    }
}
