using Glowpath.Rules.Difficulty;
using LevelLab.Difficulty;
using Rules.Tests;

namespace LevelLab.Tests;

// The difficulty measures read from every position of a small board, and the rank correlation they are compared by.
public class DifficultyTests
{
    // R lights the lamp; L stops at the ring, from where R lights it too. U and D lead to the top and bottom rows,
    // from which the charge only ever reaches the corners and the lamp's row never again: dead ends.
    private const string OneLamp = """
        ###########
        #.........#
        #.........#
        #.@...*...#
        #.........#
        #.........#
        ###########
        """;

    [Fact]
    public void Every_position_of_a_board_is_measured()
    {
        var graph = PositionGraph.Build(new(Boards.Parse(OneLamp)), 1000)!;

        var difficulty = BoardDifficulty.Measure(graph, par: 1, seed: 1);

        // The start, the stop at the left ring, the lamp lit (from either), and six dead ends: the stops above and
        // below the start, and the four corners.
        Assert.Equal(9, difficulty.Positions);
        Assert.Equal(6 / 9.0, difficulty.DeadEndShare, 9);
        Assert.Equal(1, difficulty.ShortestSolutions);
        Assert.Equal((1, 4), (difficulty.GoodFirstMoves, difficulty.FirstMoves));
        // R at once (1 in 4), or L then R (1 in 4 times 1 in 3), within three moves.
        Assert.InRange(difficulty.RandomClearRate, 1 / 3.0 - 0.02, 1 / 3.0 + 0.02);
    }

    [Fact]
    public void A_board_larger_than_the_budget_is_not_measured() =>
        Assert.Null(PositionGraph.Build(new(Boards.Parse(OneLamp)), 3));

    [Theory]
    [InlineData(new double[] { 1, 2, 3, 4 }, new double[] { 10, 20, 30, 40 }, 1.0)]
    [InlineData(new double[] { 1, 2, 3, 4 }, new double[] { 9, 1, 0.5, 0 }, -1.0)]
    [InlineData(new double[] { 1, 2, 3, 4 }, new double[] { 5, 5, 5, 5 }, 0.0)]
    // Ties share their mean rank: ranks 1, 2.5, 2.5, 4 against 1, 2, 3, 4.
    [InlineData(new double[] { 1, 2, 3, 4 }, new double[] { 1, 7, 7, 9 }, 0.9486832980505138)]
    public void Rank_correlation_follows_the_order_not_the_size(double[] xs, double[] ys, double expected) =>
        Assert.Equal(expected, RankCorrelation.Of(xs, ys), 9);
}
