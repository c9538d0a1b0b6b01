using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Glowpath.Rules;

namespace LevelLab.Commands;

// How long the game's hint takes, timed one search after another. From every level's start the hint is on the
// built-in solution's path, whose rest it uses as its first depth limit; --off-path times it from every position one
// wrong move off that path (each other move that changes the board at each step of the solution), where only the
// lower bound of the moves left is known.
public static class HintTimeCommand
{
    private const int SlowestShown = 8;

    public static Command Create()
    {
        var levels = LevelSelection.Argument();
        var folder = LevelSelection.FolderOption();
        var offPath = new Option<bool>("--off-path")
        {
            Description = "Time the hint from every position one wrong move off the built-in solution's path.",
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
            var offPathChosen = parsed.GetValue(offPath);
            var (times, ranOut) = Time(chosen, parsed.GetRequiredValue(folder), offPathChosen);
            Report(times, offPathChosen ? "off the path" : "from the start");
            return ranOut ? 1 : 0;
        });
        return command;
    }

    private sealed record Timing(double Ms, int Level, int Cells, int States);

    // True in the second item when a search ran out of its budget: the hint would only shake there.
    private static (List<Timing> Times, bool RanOut) Time(int[] levels, DirectoryInfo folder, bool offPath)
    {
        var times = new List<Timing>();
        var ranOut = false;
        var boards = levels.ToDictionary(level => level,
            level => LevelFileReader.Read(Path.Combine(folder.FullName, $"Level_{level}.txt")));
        // A player's first hint comes long after the game started: every rule is compiled by then.
        foreach (var (level, board) in boards)
        {
            var rules = new RuleBoard(board);
            HintFinder.Solve(rules, rules.Start, Directions.Solution(level));
        }
        foreach (var (level, board) in boards)
        {
            var rules = new RuleBoard(board);
            var solution = Directions.Solution(level);
            foreach (var from in offPath ? OffPath(new BoardRules(rules), solution) : [rules.Start])
            {
                var clock = Stopwatch.StartNew();
                var result = HintFinder.Solve(rules, from, solution);
                times.Add(new Timing(clock.Elapsed.TotalMilliseconds, level, board.Width * board.Height, result.States));
                ranOut |= !result.Complete;
                if ((!offPath && result.Shortest?.Length != solution.Length) || !result.Complete)
                {
                    var what = result.Shortest?.Length.ToString(CultureInfo.InvariantCulture)
                        ?? (result.Complete ? "nothing" : $"nothing within {result.States} states");
                    Console.WriteLine($"level {level}: the hint finds {what}");
                }
            }
        }
        return (times, ranOut);
    }

    // Each position that a move other than the solution's leads to from a position on its path, once each.
    private static IEnumerable<PlayState> OffPath(BoardRules rules, Direction[] solution)
    {
        var path = Replay.Play(rules, solution).States;
        var met = path.ToHashSet();
        for (var step = 0; step < solution.Length && step < path.Count; step++)
        {
            foreach (var direction in Directions.All)
            {
                if (rules.Step(path[step], direction, RuleMode.Strict, out var next) == StepOutcome.Changed
                    && met.Add(next))
                {
                    yield return next;
                }
            }
        }
    }

    private static void Report(List<Timing> times, string where)
    {
        var sorted = times.OrderBy(t => t.Ms).ToList();
        var worst = sorted[^1];
        var largest = times.Max(t => t.Cells);
        var onLargest = times.Where(t => t.Cells == largest).Select(t => t.Ms).Order().ToList();
        var levels = times.Select(t => t.Level).Distinct().Count();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"hint {where}: {times.Count} positions of {levels} levels: median {sorted[sorted.Count / 2].Ms:0.0} ms, "
            + $"worst {worst.Ms:0.0} ms (level {worst.Level}, {worst.States} states); on the largest boards "
            + $"({largest} cells): median {onLargest[onLargest.Count / 2]:0.0} ms, worst {onLargest[^1]:0.0} ms"));
        // The boards a redesign would look at first.
        Console.WriteLine("slowest: " + string.Join(", ", sorted.TakeLast(SlowestShown).Reverse()
            .Select(t => string.Create(CultureInfo.InvariantCulture, $"level {t.Level} {t.Ms:0.0} ms"))));
    }
}
