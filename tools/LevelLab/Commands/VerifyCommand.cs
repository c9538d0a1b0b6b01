using System.CommandLine;
using System.Diagnostics;
using Glowpath.Rules;
using Glowpath.Rules.Generation;
using Glowpath.Rules.Search;
using static LevelHelper.HelpersData;

namespace LevelLab.Commands;

// Each level on the real game, headless: its built-in solution played move by move as a player would, then by the
// solution playback itself, beside the shortest solution the search finds. A level passes only when no solution is
// shorter than its built-in one, so the hint never shows a detour. Given a pack instead, each of its boards is read,
// solved, and its stated solution played on the rules and on the game.
public static class VerifyCommand
{
    public static Command Create()
    {
        var levels = new Argument<string[]>("N|PACK")
        {
            Description = "Level numbers (every level from 1 to the last when none is given), or a pack of boards.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var maxStates = new Option<int>("--max-states")
        {
            Description = "Give up the search of a level after this many distinct states.",
            DefaultValueFactory = _ => SolutionCheck.ProofStates,
        };
        var command = new Command("verify",
            "Play each level's built-in solution on the game itself, both ways; or check each board of a pack.")
        {
            levels, maxStates,
        };
        command.SetAction(parsed => Choose(parsed.GetValue(levels) ?? [], parsed.GetValue(maxStates)));
        return command;
    }

    private static int Choose(string[] asked, int maxStates)
    {
        var numbers = asked.Select(word => int.TryParse(word, out var level) ? level : (int?)null).ToList();
        if (numbers.All(number => number is not null))
        {
            return Run([.. numbers.Select(number => number!.Value)], maxStates);
        }
        if (asked.Length > 1)
        {
            Console.Error.WriteLine("Give level numbers or one pack, not both.");
            return 2;
        }
        try
        {
            return PackCheck.Run(asked[0], LevelFileReader.ReadText(asked[0]), maxDepth: 200, maxStates, onTheGame: true);
        }
        catch (LevelFileException unreadable)
        {
            Console.Error.WriteLine(unreadable.Message);
            return 2;
        }
    }

    private static int Run(int[] asked, int maxStates)
    {
        if (LevelSelection.Resolve(asked) is not { } levels)
        {
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var folder = Path.Combine(AppContext.BaseDirectory, "content", LevelScenes.Folder);
        string PathOf(int level) => Path.Combine(folder, $"Level_{level}.txt");
        // The search needs no game, so it runs on the other cores while the game plays on this thread.
        var searches = levels.ToDictionary(level => level,
            level => Task.Run(() => Shortest(PathOf(level), level, maxStates)));
        var passed = 0;
        var game = new EngineCheck();
        foreach (var level in levels)
        {
            if (!File.Exists(PathOf(level)))
            {
                Console.WriteLine($"Level_{level}: {PathOf(level)} is missing  FAILED");
                continue;
            }
            var (play, playback) = game.PlayBothWays(level);
            var shortest = searches[level].Result;
            var moves = GetVectors(level).Length;
            var pass = play is null && playback is null && shortest == moves;
            passed += pass ? 1 : 0;
            Console.WriteLine($"Level_{level}: {moves} moves, shortest {Describe(shortest, moves)}, "
                + $"play {play ?? "ok"}, playback {playback ?? "ok"}{(pass ? "" : "  FAILED")}");
        }
        Console.WriteLine($"{passed} passed, {levels.Length - passed} failed");
        Console.Error.WriteLine($"verify took {clock.Elapsed.TotalSeconds:0.0} s");
        return passed == levels.Length ? 0 : 1;
    }

    // -1: the file cannot be read; 0: no solution within the built-in length; int.MinValue: the search gave up.
    private static int Shortest(string path, int level, int maxStates)
    {
        if (LevelScenes.Read(path, out _) is not { } board)
        {
            return -1;
        }
        var result = new Solver(new BoardRules(new RuleBoard(board))).Solve(GetVectors(level).Length, maxStates);
        return result.Shortest?.Length ?? (result.Complete ? 0 : int.MinValue);
    }

    private static string Describe(int shortest, int moves) => shortest switch
    {
        -1 => "unreadable file",
        0 => "none found",
        int.MinValue => "search gave up",
        _ when shortest < moves => $"{shortest}, shorter than the built-in solution",
        _ => shortest.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
