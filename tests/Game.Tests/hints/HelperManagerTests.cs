/*
 * Drives HelperManager by stepping game time and compares the commands it sends with the known
 * solution of a level. StartPlayback sets the static level and playback flag, spawns the component
 * and steps into its start. After the start wait a first command goes out, and each further one
 * needs a move-end event, which the tests dispatch by hand. Timed results are checked a margin
 * before and a margin after they fall due. The end of a playback shows in two steps:
 * HelperManager.Activated drops, then half a second later PreloaderGame is asked for GameScene.
 */
using AchievementsGame;
using static ControlManager;

namespace Game.Tests.Hints;

// The playback in a level with playback on, as the reloaded game scene starts it. The board is not needed:
// the tests dispatch the events that end a move themselves.
public sealed class HelperManagerTests : GameTest
{
    /// <summary>
    /// Seconds from the playback's start to its first command; tests step to just before or just
    /// after this point.
    /// </summary>
    private const double StartToFirstMove = 2.7;
    // Two frames either side of a due time.
    private const double Margin = 2 * FrameSeconds;

    /// <summary>
    /// Filled as commands are dispatched, so it also holds those a test sends itself.
    /// </summary>
    private readonly List<string> sent;

    public HelperManagerTests()
    {
        CreateControls();
        sent = RecordCommands();
    }

    private HelperManager StartPlayback(int level)
    {
        // Level and flag are set before the spawn, because the component decides from them at its
        // start whether and what to play.
        LevelManager.CurrentLevel = level;
        HelperManager.Activated = true;
        var helper = Spawn<HelperManager>();
        StepFrames(); // Start: the playback's clock begins here.
        return helper;
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes; the excess stays below one
    /// frame, within Margin.
    /// </summary>
    private void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameSeconds));

    private void StepToFirstMove() => StepSeconds(StartToFirstMove + Margin);

    // Game time from now until the next command reaches the board.
    private double SecondsToNextCommand()
    {
        var before = sent.Count;
        var from = World.Time.Time;
        // Gives up after 2 seconds, a result far outside the expected 0.2 and 0.5, so a missing
        // command fails the range check instead of looping forever.
        while (sent.Count == before && World.Time.Time - from < 2.0)
        {
            StepFrames();
        }
        return World.Time.Time - from;
    }

    [Fact]
    public void Level_1_sends_right_once_after_the_start_wait_and_its_end_reloads_the_level_for_play_half_a_second_later()
    {
        StartPlayback(1);

        StepSeconds(StartToFirstMove - Margin);
        Assert.Empty(sent);
        StepSeconds(2 * Margin);
        Assert.Equal(["right"], sent);

        // Level 1 is solved in one move, so this move end is the last one: playback switches off
        // at once and the reload follows later.
        EventManager.DispatchEvent("EventCollision");
        Assert.False(HelperManager.Activated);
        StepSeconds(0.5 - Margin);
        Assert.Equal("", PreloaderGame.NameScene);
        StepSeconds(2 * Margin);
        Assert.Equal("GameScene", PreloaderGame.NameScene);
        Assert.False(HelperManager.Activated);
        Assert.Equal(["right"], sent);
    }

    /// <summary>
    /// There is one wait fewer than there are commands, since the first command comes from the
    /// start wait. For level 31, right to right is a repeat and waits 0.5, then right to bottom
    /// waits 0.2.
    /// </summary>
    public static TheoryData<int, string[], double[]> Solutions => new()
    {
        // Level 5 opens with all four directions; 31 and 32 repeat one.
        { 5, ["bottom", "right", "up", "left"], [0.2, 0.2, 0.2] },
        { 31, ["right", "right", "bottom"], [0.5, 0.2] },
        { 32, ["right", "bottom", "bottom", "left"], [0.2, 0.5, 0.2] },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Each_move_follows_the_event_that_ended_the_last_after_half_a_second_for_a_repeat_and_a_fifth_otherwise(
        int level, string[] commands, double[] waits)
    {
        StartPlayback(level);
        StepToFirstMove();

        foreach (var wait in waits)
        {
            EventManager.DispatchEvent("EventCollision");
            Assert.InRange(SecondsToNextCommand(), wait - Margin, wait + Margin);
        }

        Assert.Equal(commands, sent);
    }

    [Theory]
    [InlineData("EventCollision")]
    [InlineData("TELEPORTATED_COMPLETE")]
    [InlineData("ExplosioveImpulsiveObstacle")]
    [InlineData("OpenDoorImpulsiveObstacle")]
    public void Every_kind_of_move_end_starts_the_next_move(string moveEnd)
    {
        StartPlayback(2);
        StepToFirstMove();

        EventManager.DispatchEvent(moveEnd);
        // Level 2 begins with bottom and then right, two different directions, so the second move
        // is due after the short wait.
        StepSeconds(0.2 + Margin);

        Assert.Equal(["bottom", "right"], sent);
    }

    [Fact]
    public void Move_ends_during_the_start_wait_neither_hurry_nor_add_a_move()
    {
        StartPlayback(2);
        StepSeconds(1.0);

        EventManager.DispatchEvent("ExplosioveImpulsiveObstacle");
        EventManager.DispatchEvent("EventCollision");
        // Brings the total to 2.7 seconds plus the margin. The first move must arrive on time, and
        // neither early event may have queued a second.
        StepSeconds(StartToFirstMove - 1.0 + Margin);

        Assert.Equal(["bottom"], sent);
    }

    [Fact]
    public void Automatic_moves_keep_the_gamepad_as_the_active_controller()
    {
        DispatchCmd(CommandType.use, true);
        // The use command makes the gamepad active but is recorded too, so it is cleared. The
        // listener is added after it, so that switch is not counted as a change.
        sent.Clear();
        var changes = 0;
        EventManager.AddEventListener(EVENT_CHANGE_CONTROLLER, () => changes++);

        StartPlayback(1);
        StepToFirstMove();

        Assert.Equal(["right"], sent);
        Assert.True(CurrentControllerIsGamepad);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Skip_is_ignored_before_the_first_move_and_afterwards_ends_playback_and_reloads_half_a_second_later()
    {
        var helper = StartPlayback(2);
        StepSeconds(1.0);

        helper.SkipHelp();
        Assert.True(HelperManager.Activated);
        StepSeconds(StartToFirstMove - 1.0 + Margin);
        Assert.Equal(["bottom"], sent);

        helper.SkipHelp();
        Assert.False(HelperManager.Activated);
        StepSeconds(0.5 - Margin);
        Assert.Equal("", PreloaderGame.NameScene);
        StepSeconds(2 * Margin);
        Assert.Equal("GameScene", PreloaderGame.NameScene);
    }

    [Fact]
    public void A_move_still_waiting_when_the_player_skips_never_reaches_the_board()
    {
        var helper = StartPlayback(2);
        StepToFirstMove();

        EventManager.DispatchEvent("EventCollision");
        helper.SkipHelp();
        // One second covers both the 0.2 wait of the pending move and the 0.5 wait of the reload.
        StepSeconds(1.0);

        Assert.Equal(["bottom"], sent);
        Assert.Equal("GameScene", PreloaderGame.NameScene);
    }

    // Level 2 takes several moves: cleared by the player in the start wait, or between the playback's first two.
    // The next move falls due on the cleared board, at the end of the wait or after the end of the player's slide.
    [Theory]
    [InlineData(1.0, StartToFirstMove - 1.0, new string[0])]
    [InlineData(StartToFirstMove + Margin, 0.2, new[] { "bottom" })]
    public void A_move_due_on_a_board_the_player_cleared_ends_the_playback_and_the_level_reloads_half_a_second_later(
        double clearedAt, double moveDueIn, string[] commands)
    {
        StartPlayback(2);
        StepSeconds(clearedAt);

        // Set before the event, as there is no board here to do it; the playback finds the level
        // complete when its next move falls due.
        GameController.CompleteLevel = true;
        EventManager.DispatchEvent("EventCollision");
        StepSeconds(moveDueIn - Margin);
        Assert.True(HelperManager.Activated);
        StepSeconds(2 * Margin);
        Assert.False(HelperManager.Activated);
        // With the move due at D, the steps stop at D - Margin, D + Margin, D + 0.5 - Margin and D
        // + 0.5 + Margin. Two margins come off here because the clock already stands one past D.
        StepSeconds(0.5 - 2 * Margin);
        Assert.Equal("", PreloaderGame.NameScene);
        StepSeconds(2 * Margin);
        Assert.Equal("GameScene", PreloaderGame.NameScene);
        Assert.Equal(commands, sent);
    }

    [Fact]
    public void Leaving_the_level_during_the_start_wait_ends_playback_before_any_move()
    {
        StartPlayback(1);
        StepSeconds(1.0);

        PreloaderGame.ShowAndLoadScene("SelectLevelScene", false);
        // Runs well past the time of the first move, so a playback that had survived the scene
        // change would have sent it.
        StepSeconds(StartToFirstMove);

        Assert.False(HelperManager.Activated);
        Assert.Empty(sent);
    }

    [Fact]
    public void Normal_play_sends_nothing_and_ignores_move_ends()
    {
        // Activated is not set here, so the component starts in normal play.
        Spawn<HelperManager>();
        StepSeconds(StartToFirstMove);

        EventManager.DispatchEvent("ExplosioveImpulsiveObstacle");
        EventManager.DispatchEvent("OpenDoorImpulsiveObstacle");
        StepSeconds(1.0);

        Assert.Empty(sent);
        Assert.Equal("", PreloaderGame.NameScene);
    }

    [Fact]
    public void Asking_for_the_solution_reloads_the_level_with_playback_on_and_a_second_ask_is_ignored()
    {
        var helper = Spawn<HelperManager>();
        StepFrames();

        helper.INeedHelp();
        helper.INeedHelp();

        Assert.True(HelperManager.Activated);
        Assert.Equal("GameScene", PreloaderGame.NameScene);
        // The count of one shows that the second ask was not recorded as another use of help.
        Assert.Equal(1, AchievementsData.GetCurrentNumAction(AchievementsData.HELP));
    }

    [Fact]
    public void Asking_for_the_solution_while_another_scene_loads_leaves_playback_off()
    {
        var helper = Spawn<HelperManager>();
        StepFrames();
        // This load is still pending when help is asked for, so the request must neither replace
        // its scene nor count as help.
        PreloaderGame.ShowAndLoadScene("SelectLevelScene", false);

        helper.INeedHelp();

        Assert.False(HelperManager.Activated);
        Assert.Equal("SelectLevelScene", PreloaderGame.NameScene);
        Assert.Equal(0, AchievementsData.GetCurrentNumAction(AchievementsData.HELP));
    }

    // Past the last level (the result window of level 80 is up) or before the first there is nothing to play.
    [Theory]
    [InlineData(81)]
    [InlineData(0)]
    public void A_level_without_a_solution_is_never_played(int level)
    {
        LevelManager.CurrentLevel = level;
        var helper = Spawn<HelperManager>();
        StepFrames();
        helper.INeedHelp();
        Assert.False(HelperManager.Activated);
        Assert.Equal("", PreloaderGame.NameScene);

        // Playback switched on all the same ends after the start wait, back to normal play.
        StartPlayback(level);
        StepToFirstMove();
        Assert.False(HelperManager.Activated);
        StepSeconds(0.5 + Margin);
        Assert.Equal("GameScene", PreloaderGame.NameScene);
        Assert.Empty(sent);
    }

    [Fact]
    public void Leaving_the_scene_stops_listening_to_every_move_end()
    {
        var helper = StartPlayback(2);
        StepToFirstMove();

        // A listener left behind would send level 2's second move, right, within the second
        // stepped below.
        helper.Enabled = false;
        foreach (var moveEnd in new[] { "EventCollision", "TELEPORTATED_COMPLETE", "ExplosioveImpulsiveObstacle", "OpenDoorImpulsiveObstacle" })
        {
            EventManager.DispatchEvent(moveEnd);
        }
        StepSeconds(1.0);

        Assert.Equal(["bottom"], sent);
    }
}
