using Glowpath.Rules;
using Glowpath.Rules.Search;
using LevelPlay;

namespace LevelLab;

// The boards of a pack, one line each under its title: refused where the file is wrong, solved by the search (the
// par the game proves), and the solution the pack states played on the rules and, for verify, on the game by hand.
// A stated solution is never taken on trust.
public static class PackCheck
{
    /// <summary>0 when every board reads, has a solution and any stated one clears it; 1 otherwise; 2 when the pack
    /// itself cannot be read or holds no board.</summary>
    public static int Run(string path, string text, int maxDepth, int maxStates, bool onTheGame)
    {
        var entries = LevelPackReader.Parse(text, path);
        if (entries.Count == 0)
        {
            Console.Error.WriteLine($"{path}: no board in the pack");
            return 2;
        }
        var passed = 0;
        foreach (var entry in entries)
        {
            var (line, pass) = Check(entry, maxDepth, maxStates, onTheGame);
            passed += pass ? 1 : 0;
            Console.WriteLine($"{(entry.Title.Length > 0 ? entry.Title : $"line {entry.Line}")}: {line}{(pass ? "" : "  FAILED")}");
        }
        Console.WriteLine($"{passed} passed, {entries.Count - passed} failed");
        return passed == entries.Count ? 0 : 1;
    }

    private static (string Line, bool Pass) Check(LevelPackEntry entry, int maxDepth, int maxStates, bool onTheGame)
    {
        if (entry.Board is not { } packed)
        {
            return ($"refused: {entry.Refusal!.Message}", false);
        }
        SearchResult result;
        try
        {
            result = new Solver(new BoardRules(new RuleBoard(packed.Board))).Solve(maxDepth, maxStates);
        }
        catch (NotSupportedException tooMany)
        {
            return (tooMany.Message, false);
        }
        var shortest = result.Shortest is { } found
            ? $"shortest solution {found.Length} moves: {found}"
            : result.Complete ? $"no solution of at most {maxDepth} moves" : $"gave up after {result.States} states";
        if (packed.Solution is not { } stated)
        {
            return ($"{shortest}; no stated solution", result.Shortest is not null);
        }
        var problem = packed.SolutionProblem() ?? (onTheGame ? OnTheGame(packed.Board, stated) : null);
        var claim = $"stated solution {stated.Count} moves: {problem ?? "clears the board"}";
        return ($"{shortest}; {claim}", result.Shortest is not null && problem is null);
    }

    // The board standing in for the first level of a fresh game, its moves sent as a player would.
    private static string? OnTheGame(Board board, IReadOnlyList<Direction> moves)
    {
        var driver = GameDriver.StartNew(new GameSetup { ContentLevels = false, LevelBoards = new Dictionary<int, Board> { [1] = board } });
        if (!driver.OpenLevel(1))
        {
            return "the game does not open the board";
        }
        var play = new MovePlayer(driver).Play(moves.Select(SolutionDirections.MoveOf).ToList()).Problem;
        return play is null ? null : $"on the game, {play}";
    }
}
