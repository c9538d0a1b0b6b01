using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Glowpath.Rules;

namespace LevelLab.Commands;

// How long the game's hint takes: the in-game search from every level's start, timed one after another.
public static class HintTimeCommand
{
    public static Command Create()
    {
        var command = new Command("hint-time", "Time the in-game hint from the start of every level: median and worst.");
        command.SetAction(_ =>
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "content", "levels");
            var times = new List<(double Ms, int Level, int Cells)>();
            for (var level = 1; level <= LevelManager.MAX_LEVEL; level++)
            {
                var board = LevelFileReader.Read(Path.Combine(folder, $"Level_{level}.txt"));
                var rules = new RuleBoard(board);
                var clock = Stopwatch.StartNew();
                var found = HintFinder.Solve(rules, rules.Start).Shortest;
                times.Add((clock.Elapsed.TotalMilliseconds, level, board.Width * board.Height));
                if (found is null || found.Length != Directions.Solution(level).Length)
                {
                    Console.WriteLine($"level {level}: the hint finds {found?.Length.ToString(CultureInfo.InvariantCulture) ?? "nothing"}");
                }
            }
            var sorted = times.OrderBy(t => t.Ms).ToList();
            var worst = sorted[^1];
            var largest = times.Max(t => t.Cells);
            var onLargest = times.Where(t => t.Cells == largest).Select(t => t.Ms).Order().ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"hint from the start of {times.Count} levels: median {sorted[sorted.Count / 2].Ms:0.0} ms, worst {worst.Ms:0.0} ms (level {worst.Level}); "
                + $"on the largest boards ({largest} cells, {onLargest.Count} levels): median {onLargest[onLargest.Count / 2]:0.0} ms, worst {onLargest[^1]:0.0} ms"));
        });
        return command;
    }
}
