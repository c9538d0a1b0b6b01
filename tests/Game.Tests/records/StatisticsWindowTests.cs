/*
 * Opens the Statistics window from the title and from the in-game menu, and checks how it closes
 * and what it shows. The first test follows each way in and records the window's showing and
 * hiding through the trace hook put into Setup. The second fills the store before the title opens,
 * then reads the window's texts, bar widths and colours.
 */
using Engine.Input;
using Engine.Interface;
using Engine.Rendering;
using Game.Tests.Scenes;

namespace Game.Tests.Records;

// The Statistics window of the title and of the in-game menu.
public sealed class StatisticsWindowTests : ScreenTest
{
    private const string Window = "WindowStatistics";
    private readonly List<string> windowReports = new();

    protected override GameSetup Setup => base.Setup with
    {
        Trace = new GameTrace { Window = (name, shown) => windowReports.Add($"{name} {(shown ? "shown" : "hidden")}") },
    };

    private WindowStatistics Statistics => Get<WindowStatistics>(Window);

    // Each way in, then Escape: only the window closes, and the screen under it stays as it was.
    [Theory]
    [InlineData("title H")]
    [InlineData("title click")]
    [InlineData("menu")]
    public void Each_way_in_opens_the_window_on_top_and_escape_closes_only_it(string way)
    {
        if (way == "menu")
        {
            OpenLevel1();
            // Escape opens the menu, three steps down reach the Statistics entry and Return opens
            // it.
            Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        }
        else
        {
            OpenTitle();
            if (way == "title H")
            {
                Press(KeyCode.H);
            }
            else
            {
                Click("Title/Statistics");
            }
        }
        Assert.True(World.Interface.Windows.IsTop(Find(Window)));

        Press(KeyCode.Escape);

        Assert.False(Shown(Window));
        // From the menu, the menu must still be open underneath; from the title nothing is left
        // open, and the same Escape must not go on to quit the game.
        Assert.Equal(way == "menu" ? Menu : "", OpenWindows);
        Assert.Equal(way == "menu" ? ScenesList.GAME_SCENE : ScenesList.LABEL_GAME, World.Scenes.Active.Name);
        Assert.False(World.QuitRequested);
        // Other windows, such as the menu, may report through the same hook, so only this window's
        // lines are compared.
        Assert.Equal([$"{Window} shown", $"{Window} hidden"], windowReports.Where(line => line.StartsWith(Window)));
    }

    [Fact]
    public void The_window_reads_the_store_and_each_groups_bar_fills_with_its_cleared_levels_in_its_colour()
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, 13);
        // Levels 1 and 12 get a best of one move, which gives the 2/80 below.
        World.Store.SetInt(BestMoves.Key(1), 1);
        World.Store.SetInt(BestMoves.Key(12), 1);
        World.Store.SetInt(PlayRecord.MOVES, 1234);
        World.Store.SetInt(PlayRecord.UNDOS, 56);
        World.Store.SetInt(PlayRecord.HINTS, 7);
        World.Store.SetInt(PlayRecord.SOLUTIONS, 3);
        World.Store.SetInt(PlayRecord.SECONDS_PLAYED, 8025);
        // Three daily boards in a row up to today, one of them in par, after a cleared day that ends no streak.
        var today = DailySession.Today(World);
        // Turns day offsets into the stored form, dates joined by commas; the offsets are passed
        // oldest first.
        string Days(params int[] back) => string.Join(',', back.Select(d => today.AddDays(-d).ToString("yyyy-MM-dd",
            System.Globalization.CultureInfo.InvariantCulture)));
        World.Store.SetString(DailyRecord.DAILY_CLEARED, Days(5, 2, 1, 0));
        World.Store.SetString(DailyRecord.DAILY_IN_PAR, Days(1));
        OpenTitle();
        Press(KeyCode.H);

        // 8025 seconds is 2 × 3600 + 13 × 60 + 45, so 2:13:45. The last two values are the four
        // cleared days, one in par, and the streak of three.
        Assert.Equal(["13/80", "2/80", "1234", "56", "7", "3", "2:13:45", "4 · 1 in par", "3"],
            Statistics.values.Select(v => v.Text));
        // The 13 cleared levels fill the first group of ten and leave 3 for the second, whose bar
        // is three tenths of the full width; an untouched group's bar has no width at all.
        Assert.Equal(["10/10", "3/10", "0/10"], Statistics.groupCounts.Take(3).Select(c => c.Text));
        var widths = Statistics.groupBars.Take(3).Select(b => b.GetComponent<RectTransform>()!.SizeDelta.X);
        Assert.Equal([Statistics.barWidth, Statistics.barWidth * 3 / 10, 0f], widths);
        Assert.Equal(LevelArt.GroupColor(LevelTypes.MainLevelsTypes.Blue), Statistics.groupBars[1].Color);

        MonochromeMode.Enabled = true;
        // The window is neither reopened nor stepped, so the switch itself has to recolour what is
        // already on screen.
        Assert.All(Statistics.groupBars.Concat<Graphic>(Statistics.groupNames), g => Assert.Equal(Color.White, g.Color));
    }
}
