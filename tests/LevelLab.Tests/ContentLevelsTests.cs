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

    // The hint searches best first; off the built-in path it must still give a shortest way, the length a
    // breadth-first search within that length finds too, and a position it calls hopeless must be one.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Hint_off_the_path_is_as_short_as_a_breadth_first_search_finds(int level)
    {
        var board = new RuleBoard(ShippedLevels.Load(level));
        var rules = new BoardRules(board);
        var solution = Directions.Solution(level);
        var path = Replay.Play(rules, solution).States;
        var random = new Random(level);
        for (var sample = 0; sample < OffPathSamples; sample++)
        {
            var step = random.Next(solution.Length);
            var wrong = Directions.All.Where(direction => direction != solution[step]).ElementAt(random.Next(3));
            if (rules.Step(path[step], wrong, RuleMode.Strict, out var off) != StepOutcome.Changed)
            {
                continue;
            }
            var hint = HintFinder.Solve(board, off, solution, TestContext.Current.CancellationToken);
            Assert.True(hint.Complete, $"step {step + 1} {wrong}: the hint ran out");
            var breadthFirst = new Solver(rules).SolveFrom(off, RuleMode.Strict,
                hint.Shortest?.Length ?? HintFinder.MAX_DEPTH, SolutionCheck.ProofStates,
                TestContext.Current.CancellationToken);
            Assert.True(breadthFirst.Complete, $"step {step + 1} {wrong}: breadth first ran out");
            Assert.Equal(breadthFirst.Shortest?.Length, hint.Shortest?.Length);
        }
    }

    private const int OffPathSamples = 3;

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
