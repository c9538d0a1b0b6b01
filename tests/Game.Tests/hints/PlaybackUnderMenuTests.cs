/*
 * Starts the solution on level 5, opens the in-game menu over it and checks that no further move
 * is sent until the menu closes. Moves are counted from the recorded commands and clears from the
 * event bus, so both recorders must be in place before playback starts. The run ends with one
 * clear, no stored progress and three loads of the board.
 */
using Engine.Input;
using Game.Tests.Levels;
using static LevelHelper.HelpersData;

namespace Game.Tests.Hints;

// The solution playing on level 5's own board while the player opens the in-game menu over it.
public sealed class PlaybackUnderMenuTests : SceneFlowTest
{
    private const int Level = 5;
    private const int MovesBeforeMenu = 3;

    private static readonly string[] Moves = ["left", "right", "up", "bottom"];

    protected override int[] ShippedBoards => [Level];

    [Fact]
    public void A_move_due_while_the_menu_is_open_waits_for_it_to_close_and_the_playback_then_clears_the_level()
    {
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        // Progress 4 is the least that lets OpenLevel(5) through, and it keeps level 5 itself
        // incomplete for the check at the end.
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, Level - 1);
        StartWithPersistentObjects();
        LevelManager.OpenLevel(Level);
        StepUntilSettled();
        var commands = RecordCommands();
        var clears = 0;
        EventManager.Dispatched += name => clears += name == GameEvents.LEVEL_CLEAR ? 1 : 0;
        int Sent() => commands.Count(Moves.Contains);

        TapKeys(KeyCode.LeftShift);
        StepUntilSettled();
        Assert.True(HelperManager.Activated);
        while (Sent() < MovesBeforeMenu)
        {
            StepFrames();
        }
        // The third move is under way; the fourth falls due while the menu is open. Skip does nothing under it.
        TapKeys(KeyCode.Escape);
        Assert.True(WindowMenuGameScreen.Opened);
        // Five seconds exceed the three allowed per move below, so a fourth move that ignored the
        // menu would show in the count.
        StepSeconds(5);
        TapKeys(KeyCode.Space);
        StepSeconds(1);
        Assert.Equal(MovesBeforeMenu, Sent());
        Assert.True(HelperManager.Activated);

        TapKeys(KeyCode.Escape);
        Assert.False(WindowMenuGameScreen.Opened);
        // Three seconds of game time per move bound the wait, so a stalled playback fails the
        // asserts.
        var limit = 3.0 * GetVectors(Level).Length;
        while (HelperManager.Activated && limit > 0)
        {
            StepFrames();
            limit -= FrameSeconds;
        }
        StepSeconds(0.5);
        StepUntilSettled();

        Assert.Equal(GetVectors(Level).Length, Sent());
        Assert.Equal(1, clears);
        Assert.False(HelperManager.Activated);
        Assert.False(LevelManager.IsLeveComplete(Level));
        Assert.Equal(["GameScene", "Level_5", "GameScene", "Level_5", "GameScene", "Level_5"], Trace);
    }
}
