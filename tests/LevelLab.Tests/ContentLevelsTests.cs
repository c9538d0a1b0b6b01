using Glowpath.Rules;
using Glowpath.Rules.Generation;
using Glowpath.Rules.Search;

namespace LevelLab.Tests;

// The shipped levels against their built-in solutions.
public class ContentLevelsTests
{
    public static TheoryData<int> Levels => new(ShippedLevels.Numbers);

    [Fact]
    public void Every_level_has_its_file()
    {
        var missing = ShippedLevels.Numbers.Where(level => !ShippedLevels.Exists(level)).Select(ShippedLevels.FileName);
        Assert.Empty(missing);
    }

    // The hint shows the built-in solution, so it must be a shortest one: no shorter sequence clears the board.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Built_in_solution_clears_the_level_and_nothing_shorter_does(int level)
    {
        var board = ShippedLevels.Load(level);
        var solution = Directions.Solution(level);
        Assert.Null(SolutionCheck.Problem(board, solution));
        var result = new Solver(new BoardRules(new RuleBoard(board))).Solve(solution.Length - 1, SolutionCheck.ProofStates, cancel: TestContext.Current.CancellationToken);
        Assert.True(result.Complete);
        Assert.Null(result.Shortest);
    }

    // The editor opens a shipped board with its live solver, on its own budget and with no depth limit: it must find a
    // solution as short as the built-in one before the budget runs out.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Editor_search_finds_the_shortest_solution_within_its_budget(int level)
    {
        using var search = new EditorSearch();
        search.Start(ShippedLevels.Load(level));
        search.WaitForResult();
        Assert.Equal(SearchPhase.Found, search.Phase);
        Assert.Equal(Directions.Solution(level).Length, search.Shortest!.Length);
    }
}
