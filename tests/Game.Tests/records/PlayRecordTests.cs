/*
 * Plays a small fixture board through real key presses and checks what is counted: moves, undos,
 * hints, solutions, seconds played and the level's best time. The counts are compared with a store
 * opened afresh from disk, so a value held only in memory fails the test. LevelClock is static and
 * measures the current level, while PlayRecord's keys in the store hold the running totals. The
 * last tests call the clock and the result line directly with fixed numbers.
 */
using Engine.Input;
using Engine.Storage;
using Game.Tests.Scenes;
using static ControlManager;

namespace Game.Tests.Records;

// The counts of one's play and the level's clock, on a board where down stops on the floor and right then clears.
public sealed class PlayRecordTests : ScreenTest
{
    private const int Level = 3;

    /// <summary>
    /// From column 1, row 1, counting from zero, down slides to row 3 and right then stops at
    /// column 4 against the lamp: two moves clear the board.
    /// </summary>
    private const string Board = """
        #######
        #@....#
        #.....#
        #....*#
        #######
        """;

    private void OpenBoard()
    {
        // The fixture is registered under the level's own scene name, so OpenLevel loads it as it
        // would the real board. The store is filled before the level opens: the earlier levels
        // complete and the starting hint marked as shown.
        World.Scenes.Register(LevelManager.LevelSceneName(Level),
            _ => LevelSceneBuilder.Build(World, LevelFileParser.Parse(Board, "fixture"), BoardPalette.ForLevel(Level)));
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, Level - 1);
        StartWithPersistentObjects();
        LevelManager.OpenLevel(Level);
        StepUntilSettled();
    }

    /// <summary>
    /// Opens the file anew at each use, so it gives what has been written by then and not what
    /// World.Store holds in memory.
    /// </summary>
    private KeyValueStore OnDisk => KeyValueStore.Open(Path.GetDirectoryName(World.Store.FilePath)!, World.Log, WallClock);

    private (int Moves, int Undos, int Hints, int Solutions) CountsOnDisk()
    {
        var file = OnDisk;
        return (file.GetInt(PlayRecord.MOVES), file.GetInt(PlayRecord.UNDOS), file.GetInt(PlayRecord.HINTS),
            file.GetInt(PlayRecord.SOLUTIONS));
    }

    [Fact]
    public void Each_count_is_on_disk_the_moment_it_grows_and_the_playbacks_own_moves_are_not_the_players()
    {
        OpenBoard();

        Press(KeyCode.DownArrow);
        StepSeconds(1);
        Assert.Equal((1, 0, 0, 0), CountsOnDisk());
        Press(KeyCode.Z);
        StepUntilSettled();
        Press(KeyCode.DownArrow);
        StepSeconds(1);
        Press(KeyCode.H);
        StepSeconds(0.5);
        // An undone move stays counted: down was pressed twice, so there are two moves, though
        // only one still stands on the board.
        Assert.Equal((2, 1, 1, 0), CountsOnDisk());

        // The playback gets ten seconds to make its moves; the solutions rise by one and the moves
        // stay at 2.
        DispatchCmd(CommandType.help);
        StepSeconds(10);
        StepUntilSettled();
        Assert.Equal((2, 1, 1, 1), CountsOnDisk());
    }

    [Fact]
    public void Time_counts_only_on_a_board_in_play_and_the_levels_clock_runs_on_through_an_undo_but_not_a_restart()
    {
        OpenBoard();
        var (clock, played) = (LevelClock.Seconds, World.Store.GetInt(PlayRecord.SECONDS_PLAYED));
        StepSeconds(10);
        // The store keeps whole seconds, so ten seconds of play may show as 9 or 10 depending on
        // the fraction before; the clock keeps fractions and is held closer.
        Assert.InRange(World.Store.GetInt(PlayRecord.SECONDS_PLAYED) - played, 9, 10);
        Assert.InRange(LevelClock.Seconds - clock, 9.9, 10.1);

        // Under the in-game menu, and paused in the background, nobody is playing.
        clock = LevelClock.Seconds;
        Press(KeyCode.Escape);
        StepSeconds(20);
        Press(KeyCode.Escape);
        World.Store.SetInt(InBackground.IN_BACKGROUND, (int)BackgroundMode.Pause);
        World.Focus.Focused = false;
        StepSeconds(20);
        World.Focus.Focused = true;
        StepFrames();
        // Forty seconds went by away from play; the half second allowed covers the frames around
        // the key presses and the change of focus.
        Assert.InRange(LevelClock.Seconds - clock, 0, 0.5);

        clock = LevelClock.Seconds;
        Press(KeyCode.DownArrow);
        StepSeconds(1);
        Press(KeyCode.Z);
        StepUntilSettled();
        // The second spent on the undone move must still be there, so a clock set back by the undo
        // would fall below 1.
        Assert.InRange(LevelClock.Seconds - clock, 1, 1.5);
        Assert.Equal(World.Store.GetInt(PlayRecord.SECONDS_PLAYED), OnDisk.GetInt(PlayRecord.SECONDS_PLAYED));

        Press(KeyCode.R);
        StepUntilSettled();
        Assert.InRange(LevelClock.Seconds, 0, 1);
    }

    // Only a shorter clear replaces the best time, and only while the timer is shown: the first clear here is not.
    [Fact]
    public void A_clear_keeps_the_shorter_time_while_the_timer_is_on()
    {
        OpenBoard();
        double[] clears = [30, 40, 20];
        var bests = new List<(int, bool)>();
        foreach (var (seconds, i) in clears.Select((s, i) => (s, i)))
        {
            LevelClock.TimerShown = i > 0;
            LevelClock.Restart();
            LevelClock.Add(seconds);
            LevelClock.RecordClear(World, Level);
            bests.Add((OnDisk.GetInt(LevelClock.Key(Level)), LevelClock.LastClearBeatBest));
        }
        // Times are in milliseconds. The 30 seconds go unrecorded, so 40 becomes the first best,
        // which beats nothing; 20 then beats it. Had 30 been kept, 40 could not have replaced it.
        Assert.Equal([(0, false), (40_000, false), (20_000, true)], bests);
    }

    [Fact]
    public void The_clear_on_the_board_records_its_time_and_the_result_line_tells_it()
    {
        World.Store.SetInt(LevelClock.LEVEL_TIMER, 1);
        World.Store.SetInt(LevelClock.Key(Level), 3_000);
        OpenBoard();
        StepSeconds(5);
        Press(KeyCode.DownArrow);
        StepSeconds(1);
        Press(KeyCode.RightArrow);
        // The clear comes about six seconds in: five of waiting and one for the slide down. The
        // wait here only lets the result window open and must not add to the time shown.
        StepSeconds(ResultWindowLayout.OpenSeconds + 1);

        Assert.Equal(3_000, OnDisk.GetInt(LevelClock.Key(Level)));
        Assert.EndsWith(" · Time 0:06 · best 0:03", FindAll<ResultMovesLine>().Single().label!.Text);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 42.9 shows as 0:42. 3729 is 3600 + 2 × 60 + 9, so 1:02:09,
    /// with the minutes padded once hours appear.
    /// </summary>
    [Theory]
    [InlineData(0d, "0:00")]
    [InlineData(42.9d, "0:42")]
    [InlineData(725d, "12:05")]
    [InlineData(3729d, "1:02:09")]
    public void A_time_shows_in_minutes_and_seconds_and_the_hours_once_there_are_any(double seconds, string shown) =>
        Assert.Equal(shown, LevelClock.Text(seconds));

    /// <summary>
    /// The best is named only when it is shorter than this time. 4.1234 seconds is 4,123 in whole
    /// milliseconds, equal to the best, so the line does not repeat it.
    /// </summary>
    [Theory]
    [InlineData(65d, 0, false, " · Time 1:05")]
    [InlineData(65d, 58_000, false, " · Time 1:05 · best 0:58")]
    [InlineData(65d, 70_000, false, " · Time 1:05")]
    [InlineData(4.1234d, 4_123, false, " · Time 0:04")]
    [InlineData(50d, 58_000, true, " · Time 0:50 · new best time")]
    public void The_result_line_gives_the_time_and_the_best_it_did_not_beat(double seconds, int best, bool beat, string line)
    {
        StartWithPersistentObjects();
        Assert.Equal(line, ResultMovesLine.TimeText(seconds, best, beat));
    }
}
