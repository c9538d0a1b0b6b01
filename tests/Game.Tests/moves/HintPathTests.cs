using Game.Tests.Gameplay;
using Glowpath.Rules;

namespace Game.Tests.Moves;

// The hinted move drawn on the board: along the slide to where the charge comes to rest, or into a teleport's pad
// with the ring on its exit, and gone once the hint no longer stands.
public sealed class HintPathTests : BoardTest
{
    private HintFinder finder = null!;

    private HintPath Path => finder.path!;

    private void AskHint(string board)
    {
        Play(board);
        finder = Spawn<HintFinder>(f => f.path = HintPathLayout.Add(World));
        finder.Hint();
        // The search runs on another thread, so the wait is in real time; simulated frames would outrun it.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            StepFrames();
            return !finder.Searching;
        }, TimeSpan.FromSeconds(10)));
        Assert.True(Path.GameObject.ActiveSelf);
    }

    private static BoardCell[] Row(int y, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(x => new BoardCell(x, y)).ToArray();

    [Fact]
    public void The_path_follows_the_slide_and_ends_on_the_cell_where_the_charge_stops_against_the_neuron()
    {
        AskHint("""
            #######
            #@.*..#
            #######
            """);

        Assert.Equal(Row(1, 1, 2), Path.Cells);
        Assert.Equal(new BoardCell(2, 1), Path.RestsOn);
    }

    [Fact]
    public void A_teleports_path_ends_on_its_pad_with_the_ring_on_the_exit_and_goes_with_the_next_move()
    {
        AskHint(BoardPieceTests.TeleportRoom);
        Assert.Equal(Row(3, 1, 4), Path.Cells);
        Assert.Equal(new BoardCell(6, 2), Path.RestsOn);

        Send(ControlManager.CommandType.bottom);

        Assert.Empty(Path.Cells);
        Assert.Null(Path.RestsOn);
        Assert.False(Path.GameObject.ActiveSelf);
    }
}
