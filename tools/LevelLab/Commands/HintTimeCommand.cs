using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Glowpath.Rules;

namespace LevelLab.Commands;

// How long the game's hint takes: the in-game search from every level's start, timed one after another. The start is
// on the built-in solution's path, which the hint uses as its first depth limit; --off-path times it as from a
// position off that path, where only the lower bound of the moves left is known.
public static class HintTimeCommand
{
    private const int SlowestShown = 8;

    public static Command Create()
    {
        var levels = LevelSelection.Argument();
        var folder = LevelSelection.FolderOption();
        var offPath = new Option<bool>("--off-path")
        {
            Description = "Search without the built-in solution's path, as from a position off it.",
        };
        var command = new Command("hint-time", "Time the in-game hint from the start of every level: median and worst.")
        {
            levels, folder, offPath,
        };
        command.SetAction(parsed =>
        {
            if (LevelSelection.Resolve(parsed.GetValue(levels) ?? []) is not { } chosen)
            {
                return 1;
            }
            Report(Time(chosen, parsed.GetRequiredValue(folder), parsed.GetValue(offPath)));
            return 0;
        });
        return command;
    }

    private static List<(double Ms, int Level, int Cells)> Time(int[] levels, DirectoryInfo folder, bool offPath)
    {
        var times = new List<(double Ms, int Level, int Cells)>();
        foreach (var level in levels)
        {
            var board = LevelFileReader.Read(Path.Combine(folder.FullName, $"Level_{level}.txt"));
            var rules = new RuleBoard(board);
            var solution = Directions.Solution(level);
            var clock = Stopwatch.StartNew();
            var result = HintFinder.Solve(rules, rules.Start, offPath ? [] : solution);
            times.Add((clock.Elapsed.TotalMilliseconds, level, board.Width * board.Height));
            if (result.Shortest is not { } found || found.Length != solution.Length)
            {
                var what = result.Shortest?.Length.ToString(CultureInfo.InvariantCulture)
                    ?? (result.Complete ? "nothing" : $"nothing within {result.States} states");
                Console.WriteLine($"level {level}: the hint finds {what}");
            }
        }
        return times;
    }

    private static void Report(List<(double Ms, int Level, int Cells)> times)
    {
        var sorted = times.OrderBy(t => t.Ms).ToList();
        var worst = sorted[^1];
        var largest = times.Max(t => t.Cells);
        var onLargest = times.Where(t => t.Cells == largest).Select(t => t.Ms).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"hint from the start of {times.Count} levels: median {sorted[sorted.Count / 2].Ms:0.0} ms, worst {worst.Ms:0.0} ms (level {worst.Level}); "
            + $"on the largest boards ({largest} cells, {onLargest.Count} levels): median {onLargest[onLargest.Count / 2]:0.0} ms, worst {onLargest[^1]:0.0} ms"));
        // The boards a redesign would look at first.
        Console.WriteLine("slowest: " + string.Join(", ", sorted.TakeLast(SlowestShown).Reverse()
            .Select(t => string.Create(CultureInfo.InvariantCulture, $"level {t.Level} {t.Ms:0.0} ms"))));
    }
}
