using System.CommandLine;
using System.Diagnostics;
using Glowpath.Rules;
using Glowpath.Rules.Search;
using static LevelHelper.HelpersData;

namespace LevelLab.Commands;

// Each level on the real game, headless: its built-in solution played move by move as a player would, then by the
// solution playback itself, beside the shortest solution the search finds.
public static class VerifyCommand
{
    // The search may find something shorter, but not much: below this share the built-in solution is a detour.
    public const double ShortestShare = 0.8;

    public static Command Create()
    {
        var levels = new Argument<int[]>("N")
        {
            Description = "Level numbers; every content/levels/Level_N.txt when none is given.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var maxStates = new Option<int>("--max-states")
        {
            Description = "Give up the search of a level after this many distinct states.",
            DefaultValueFactory = _ => 3_000_000,
        };
        var command = new Command("verify", "Play each level's built-in solution on the game itself, both ways.")
        {
            levels, maxStates,
        };
        command.SetAction(parsed => Run(parsed.GetValue(levels) ?? [], parsed.GetValue(maxStates)));
        return command;
    }

    private static int Run(int[] asked, int maxStates)
    {
        var clock = Stopwatch.StartNew();
        var folder = Path.Combine(AppContext.BaseDirectory, "content", LevelScenes.Folder);
        var levels = asked.Length > 0 ? asked : ExistingLevels(folder);
        // The search needs no game, so it runs on the other cores while the game plays on this thread.
        var searches = levels.ToDictionary(level => level,
            level => Task.Run(() => Shortest(Path.Combine(folder, $"Level_{level}.txt"), level, maxStates)));
        var passed = 0;
        var game = new EngineCheck();
        foreach (var level in levels)
        {
            var (play, playback) = game.PlayBothWays(level);
            var shortest = searches[level].Result;
            var moves = GetVectors(level).Length;
            var pass = play is null && playback is null && shortest >= ShortestShare * moves;
            passed += pass ? 1 : 0;
            Console.WriteLine($"Level_{level}: {moves} moves, shortest {Describe(shortest)}, "
                + $"play {play ?? "ok"}, playback {playback ?? "ok"}{(pass ? "" : "  FAILED")}");
        }
        Console.WriteLine($"{passed} passed, {levels.Length - passed} failed");
        Console.Error.WriteLine($"verify took {clock.Elapsed.TotalSeconds:0.0} s");
        return passed == levels.Length ? 0 : 1;
    }

    private static int[] ExistingLevels(string folder) =>
        [.. Enumerable.Range(1, LevelManager.MAX_LEVEL).Where(level => File.Exists(Path.Combine(folder, $"Level_{level}.txt")))];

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

    private static string Describe(int shortest) => shortest switch
    {
        -1 => "unreadable file",
        0 => "none found",
        int.MinValue => "search gave up",
        _ => shortest.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
