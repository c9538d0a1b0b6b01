using Glowpath.Rules;
using Glowpath.Rules.Generation;
using Glowpath.Rules.Search;
using LevelLab.Generation;

namespace LevelLab.Tests;

// The generator on short levels of several groups: the board it hands on is cleared by the built-in solution with
// one playback event per move, no shorter solution clears it, and it holds only the pieces its group has met.
[Collection(GameCollection.Name)]
public class GeneratorTests
{
    // Far more than any of these levels needs; a run that misses gives up in about a minute.
    private const long Budget = 50_000_000;

    private static readonly BoardTile[][] PiecesByGroup =
    [
        [BoardTile.Floor, BoardTile.Wall, BoardTile.Charge, BoardTile.Lamp],
        [BoardTile.Hazard, BoardTile.PlaybackHazard],
        [BoardTile.Teleport, BoardTile.Exit],
        [BoardTile.Glass],
        [BoardTile.Block],
        [BoardTile.Door, BoardTile.Button],
        [BoardTile.DangerButton, BoardTile.MovingHazard],
        [],
    ];

    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    [InlineData(21)]
    [InlineData(31)]
    [InlineData(71)]
    public void Draws_a_proven_board_in_its_group_style(int level)
    {
        LevelGenerator.Result? handedOn = null;
        var solution = Directions.Solution(level);
        var best = new LevelGenerator(level, solution, seed: 1, new StateBudget(Budget), new GeneratorTuning(),
            TextWriter.Null, result => handedOn = result, EngineCheck.Accepts(level, TextWriter.Null)).Generate();

        Assert.NotNull(best);
        Assert.Same(best, handedOn);
        Assert.Null(SolutionCheck.Problem(best.Board, solution));
        var shorter = new Solver(new BoardRules(new RuleBoard(best.Board))).Solve(solution.Length - 1, cancel: TestContext.Current.CancellationToken);
        Assert.True(shorter.Complete && shorter.Shortest is null, $"solved in {shorter.Shortest?.Length} moves");
        var allowed = PiecesByGroup.Take((level - 1) / 10 + 1).SelectMany(pieces => pieces).ToHashSet();
        Assert.All(best.Board.Tiles, tile => Assert.Contains(tile, allowed));
    }

    // Runs count search states, not seconds, so a slow machine draws the same boards as a fast one.
    [Fact]
    public void A_run_stops_when_its_budget_is_spent_and_the_same_seed_and_budget_draw_the_same_board()
    {
        const int level = 71;
        var solution = Directions.Solution(level);
        string? Draw(StateBudget budget) => new LevelGenerator(level, solution, seed: 1, budget, new GeneratorTuning(),
            TextWriter.Null, _ => { }, EngineCheck.Accepts(level, TextWriter.Null)).Generate() is { } result ? LevelFileWriter.Write(result.Board) : null;

        var small = new StateBudget(100_000);
        Assert.Null(Draw(small));
        Assert.True(small.Spent);

        var first = Draw(new StateBudget(Budget));
        Assert.NotNull(first);
        Assert.Equal(first, Draw(new StateBudget(Budget)));
    }

    [Fact]
    public void Composes_two_rooms_that_the_charge_crosses_once()
    {
        const int level = 21;
        var solution = Directions.Solution(level);
        var composed = new LevelComposer(level, split: 4, seed: 1, new StateBudget(Budget), new GeneratorTuning(),
            TextWriter.Null, _ => { }).Compose();

        Assert.NotNull(composed);
        var board = composed.Board;
        Assert.Null(SolutionCheck.Problem(board, solution));
        var rules = new RuleBoard(board);
        var wall = Enumerable.Range(1, board.Width - 2).Single(x => Enumerable.Range(0, board.Height)
            .All(y => board.Tiles[rules.IndexOf(new BoardCell(x, y))] == BoardTile.Wall));
        Assert.Single(board.Teleports, teleport => teleport.Cell.X < wall && teleport.Exit.X > wall);
        Assert.DoesNotContain(board.Teleports, teleport => teleport.Cell.X > wall && teleport.Exit.X < wall);
        var shortest = new Solver(new BoardRules(rules)).Solve(solution.Length, cancel: TestContext.Current.CancellationToken).Shortest;
        Assert.Equal(composed.Shortest, shortest?.Length);
    }
}
