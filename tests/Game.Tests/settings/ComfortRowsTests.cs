/*
 * Opens the settings window from the title and works its comfort rows by keys and by mouse. A test
 * first calls OpenSettings, then compares the static setting (InBackground or ReduceMotion) with
 * what the window shows, and for ReduceMotion with the saved file too. The last test reads no
 * setting: it measures the rows' rectangles against the panel and against one another.
 */
using Engine.Input;
using Game.Tests.Scenes;

namespace Game.Tests.Settings;

// The settings window's "In the background" and "Reduce motion" rows, walked with the keys and clicked.
public sealed class ComfortRowsTests : ScreenTest
{
    private const string Rows = "WindowSettings/Panel/";

    private void OpenSettings()
    {
        OpenTitle();
        Press(KeyCode.R);
        // Past the window's opening, so the rows stand where they stay.
        StepFrames(20);
    }

    private string BackgroundShown => Get<Engine.Interface.Label>(Rows + "InBackground/Value").Text;

    [Theory]
    [InlineData("", BackgroundMode.Mute, "Mute")]
    [InlineData("Right", BackgroundMode.Pause, "Pause")]
    [InlineData("Right Right", BackgroundMode.KeepPlaying, "Keep playing")]
    [InlineData("Left", BackgroundMode.KeepPlaying, "Keep playing")]
    [InlineData("Left Left Left", BackgroundMode.Mute, "Mute")]
    public void Left_and_right_on_the_background_row_go_round_the_three_choices(string keys, BackgroundMode mode,
        string shown)
    {
        OpenSettings();
        // The arrows act on the selected row, so the number of Downs must match the row order.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow);

        // An empty string becomes no keys at all, which checks the starting choice. "Left Left
        // Left" goes Mute, Keep playing, Pause and back to Mute.
        Press(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(static k => k == "Left" ? KeyCode.LeftArrow : KeyCode.RightArrow).ToArray());

        Assert.Equal(mode, InBackground.Mode);
        Assert.Equal(shown, BackgroundShown);
        // Shows that the arrows did not reach the other comfort setting.
        Assert.False(ReduceMotion.Enabled);
    }

    [Fact]
    public void The_arrows_step_the_background_choice_and_it_follows_the_language()
    {
        OpenSettings();
        Click(Rows + "InBackground/Next");
        Assert.Equal(BackgroundMode.Pause, InBackground.Mode);
        // Two steps back from Pause: the first gives Mute, the second wraps round to Keep playing.
        Click(Rows + "InBackground/Last");
        Click(Rows + "InBackground/Last");
        Assert.Equal(BackgroundMode.KeepPlaying, InBackground.Mode);

        // The window stays open, so the label has to change its text in place.
        Phrase.SetNewLanguage(LanguageCode.Russian);
        Assert.Equal("Играть дальше", BackgroundShown);
    }

    [Fact]
    public void A_click_on_reduce_motion_flips_it_and_it_is_on_disk_at_once()
    {
        OpenSettings();
        Assert.True(Shown(Rows + "ReduceMotion/Off"));

        Click(Rows + "ReduceMotion");
        Assert.True(ReduceMotion.Enabled);
        Assert.True(Shown(Rows + "ReduceMotion/On"));
        Assert.Contains("\"REDUCE_MOTION\": 1", File.ReadAllText(World.Store.FilePath!));

        // Left flips the row with no Down pressed before it, so this relies on the click having
        // selected the row.
        Press(KeyCode.LeftArrow);
        Assert.False(ReduceMotion.Enabled);
    }

    // Every row keeps clear of the next and of the panel's edge, however many rows the window has.
    [Fact]
    public void The_rows_stand_apart_inside_the_panel()
    {
        OpenSettings();
        var panel = Get<Engine.Interface.RectTransform>("WindowSettings/Panel").ScreenRect;
        // ItemGUI is what marks a child as a row; other children of the panel are left out.
        // Sorting by Y makes list neighbours screen neighbours, whatever the child order.
        var rows = Find("WindowSettings/Panel").Transform.Children.Select(c => c.GameObject)
            .Where(o => o.GetComponent<ItemGUI>() is not null)
            .Select(o => o.GetComponent<Engine.Interface.RectTransform>()!.ScreenRect)
            .OrderBy(r => r.Y).ToList();

        Assert.All(rows, row => Assert.True(row.Y >= panel.Y && row.Y + row.Height <= panel.Y + panel.Height, $"{row} leaves {panel}"));
        // The list zipped with itself shifted by one gives neighbouring pairs: rows 1, 2, 3 give
        // (1, 2) and (2, 3). Rows may touch but not overlap.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.First.Y + pair.First.Height <= pair.Second.Y,
            $"{pair.First} overlaps {pair.Second}"));
    }
}
