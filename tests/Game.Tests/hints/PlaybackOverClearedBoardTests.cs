using Game.Tests.Levels;
using static ControlManager;

namespace Game.Tests.Hints;

// The player's own keys still move the charge while the solution plays, and can light the last lamp before the
// playback does. The playback's next move is then refused for good, and no result window opens over the cleared
// board, so skipping and the in-game menu must still answer.
public sealed class PlaybackOverClearedBoardTests : SceneFlowTest
{
    public PlaybackOverClearedBoardTests() => UseShippedBoards(1);

    private void ClearLevel1UnderPlayback()
    {
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        StartWithPersistentObjects();
        LevelManager.OpenLevel(1);
        StepUntilSettled();
        DispatchCmd(CommandType.help);
        StepUntilSettled();

        // Level 1 is one slide to the right; the player makes it during the playback's opening pause.
        DispatchCmd(CommandType.right);
        StepSeconds(4);
        Assert.True(GameController.CompleteLevel);
        Assert.True(HelperManager.Activated);
    }

    [Fact]
    public void Skip_ends_the_playback_and_the_level_returns_for_normal_play_unrecorded()
    {
        ClearLevel1UnderPlayback();

        DispatchCmd(CommandType.skip);
        StepSeconds(0.5);
        StepUntilSettled();

        Assert.False(HelperManager.Activated);
        Assert.False(GameController.CompleteLevel);
        Assert.False(LevelManager.IsLeveComplete(1));
        Assert.Equal(["GameScene", "Level_1", "GameScene", "Level_1", "GameScene", "Level_1"], Trace);
    }

    [Fact]
    public void Escape_opens_the_in_game_menu_over_the_board()
    {
        ClearLevel1UnderPlayback();

        DispatchCmd(CommandType.close);

        Assert.True(WindowMenuGameScreen.Opened);
    }
}
