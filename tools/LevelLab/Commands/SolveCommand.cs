/*
 * Solves one level file, or hands a pack of boards over to PackCheck, and turns the outcome into
 * an exit code. Run reads the text first, because the text itself tells a pack from a single
 * board. A single board is searched for its shortest solution, and when the file's name yields a
 * level number, that level's built-in solution is then checked on the same board.
 */
using System.CommandLine;
using System.Diagnostics;
using Glowpath.Rules;
using Glowpath.Rules.Generation;
using Glowpath.Rules.Search;

namespace LevelLab.Commands;

public static class SolveCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "A level file, or a pack of boards." };
        var maxDepth = new Option<int>("--max-depth")
        {
            Description = "Look for solutions of at most this many moves.",
            DefaultValueFactory = _ => 60,
        };
        var maxStates = new Option<int>("--max-states")
        {
            Description = "Give up after this many distinct states.",
            DefaultValueFactory = _ => 20_000_000,
        };
        var command = new Command("solve",
            "Find the shortest solution of a level file, and check a level's built-in one; or of each board of a pack, and check its stated one.")
        {
            file, maxDepth, maxStates,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(file), parsed.GetValue(maxDepth),
            parsed.GetValue(maxStates)));
        return command;
    }

    /// <summary>
    /// Returns 2 when a LevelFileException stops the reading, 1 when a search or check fails, 0
    /// otherwise; a pack returns PackCheck's own code.
    /// </summary>
    private static int Run(FileInfo file, int maxDepth, int maxStates)
    {
        Board board;
        try
        {
            var text = LevelFileReader.ReadText(file.FullName);
            if (LevelPackReader.IsPack(text))
            {
                return PackCheck.Run(file.FullName, text, maxDepth, maxStates, onTheGame: false);
            }
            board = LevelFileParser.Parse(text, file.FullName);
        }
        catch (LevelFileException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 2;
        }
        var rules = new BoardRules(new RuleBoard(board));
        var clock = Stopwatch.StartNew();
        var result = new Solver(rules).Solve(maxDepth, maxStates);
        var took = $"{result.States} states, {clock.Elapsed.TotalMilliseconds:0.#} ms";
        // Without a solution, Complete tells a search that covered every line up to maxDepth from
        // one stopped by maxStates, which proves nothing.
        Console.WriteLine(result.Shortest is { } shortest
            ? $"{file.Name}: shortest solution {shortest.Length} moves: {shortest} ({took})"
            : result.Complete
                ? $"{file.Name}: no solution of at most {maxDepth} moves ({took})"
                : $"{file.Name}: gave up, no solution found within {took}");
        // Only the file's name links it to a built-in solution; under another name the search
        // alone decides.
        if (LevelCheck.LevelNumberOf(file.Name) is not { } level)
        {
            return result.Shortest is null ? 1 : 0;
        }
        var solution = Directions.Solution(level);
        var problem = SolutionCheck.Problem(board, solution);
        Console.WriteLine(problem is null
            ? $"built-in solution, {solution.Length} moves: clears the board, one playback event per move"
            : $"built-in solution, {solution.Length} moves: {problem}");
        // Both must succeed: with --max-depth 10, a level needing 12 moves returns 1 even if its
        // built-in solution clears the board. A built-in solution longer than the shortest still
        // returns 0.
        return problem is null && result.Shortest is not null ? 0 : 1;
    }
}
