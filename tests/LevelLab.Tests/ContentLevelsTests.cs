using Glowpath.Rules;
using Glowpath.Rules.Search;

namespace LevelLab.Tests;

// The shipped levels against their built-in solutions.
public class ContentLevelsTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static TheoryData<int> Levels => new(Enumerable.Range(1, 80)
        .Where(level => File.Exists(Path.Combine(Folder, $"Level_{level}.txt"))));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Built_in_solution_clears_the_level_and_nothing_much_shorter_does(int level)
    {
        var board = LevelFileParser.Parse(File.ReadAllText(Path.Combine(Folder, $"Level_{level}.txt")),
            $"Level_{level}.txt");
        var solution = Directions.Solution(level);
        Assert.Null(LevelCheck.Problem(board, solution));
        var fewest = (solution.Length * 4 + 4) / 5;
        var result = new Solver(new BoardRules(new RuleBoard(board))).Solve(fewest - 1, 3_000_000);
        Assert.True(result.Complete);
        Assert.Null(result.Shortest);
    }
}
