using Game.Tests.Levels;
using Glowpath.Rules;
using static ControlManager;

namespace Game.Tests.Hints;

// The player's own keys still move the charge while the solution plays, and can light the last lamp before the
// playback does. The playback's next move is then refused for good, so the playback must end by itself: it reloads
// the board for normal play, recording nothing, as it does after its last move.
public sealed class PlaybackOverClearedBoardTests : SceneFlowTest
{
    // One slide to the right lights the only lamp, as on level 1.
    private const string OneSlideRight = """
        #######
        #@...*#
        #######
        """;

    public enum BoardKind
    {
        ShippedLevel,
        LevelFile,
        PlayTest,
    }

    private string boardScene = "";

    private void OpenUnderPlayback(BoardKind kind)
    {
        if (kind != BoardKind.PlayTest)
        {
            var file = Path.Combine(World.Resources.ContentRoot, "board.txt");
            File.WriteAllText(file, OneSlideRight);
            Restart(Setup with
            {
                LevelFiles = kind == BoardKind.ShippedLevel ? ShippedFiles(1) : new Dictionary<int, string> { [1] = file },
            });
        }
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        StartWithPersistentObjects();
        if (kind == BoardKind.PlayTest)
        {
            EditorSession.PlayTest(LevelFileParser.Parse(OneSlideRight, "t.txt"), [Direction.Right], playback: true,
                EditorSession.EditorScene);
            StepUntilSettled();
        }
        else
        {
            OpenLevel1UnderPlayback();
        }
        boardScene = Trace[^1];
        Assert.True(HelperManager.Activated);
    }

    private void OpenLevel1UnderPlayback()
    {
        LevelManager.OpenLevel(1);
        StepUntilSettled();
        DispatchCmd(CommandType.help);
        StepUntilSettled();
    }

    // The player makes the one slide during the playback's opening pause, before its own first move.
    private void ClearDuringTheStartWait()
    {
        DispatchCmd(CommandType.right);
        for (var frames = 0; !GameController.CompleteLevel && frames < 60; frames++)
        {
            StepFrames();
        }
        Assert.True(GameController.CompleteLevel);
    }

    [Theory]
    [InlineData(BoardKind.ShippedLevel)]
    [InlineData(BoardKind.LevelFile)]
    [InlineData(BoardKind.PlayTest)]
    public void A_board_the_player_clears_during_the_start_wait_comes_back_for_normal_play_unrecorded(BoardKind kind)
    {
        OpenUnderPlayback(kind);
        var loads = Trace.Count;

        ClearDuringTheStartWait();
        StepSeconds(4);
        StepUntilSettled();

        Assert.False(HelperManager.Activated);
        Assert.False(GameController.CompleteLevel);
        Assert.Equal([ScenesList.GAME_SCENE, boardScene], Trace[loads..]);
        Assert.Equal(0, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
        Assert.Equal(kind == BoardKind.PlayTest, EditorSession.PlayTesting);
    }
}
