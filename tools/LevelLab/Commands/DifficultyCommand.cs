/*
 * Measures a set of level boards and prints two tables: a row per board, then rank correlations
 * per colour group and for all boards together. Create resolves the levels asked for and returns 1
 * if that fails. Run measures the boards in parallel into a list sorted by level, and Line and
 * Correlations format from that list. A null difficulty means the position graph was not built
 * within the limit, and each formatter has its own way of showing it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Glowpath.Rules;
using Glowpath.Rules.Difficulty;
using LevelLab.Difficulty;

namespace LevelLab.Commands;

// How hard each board is to read, from every position a player can reach, and how that rises with the level number
// within each colour group and over the whole game.
public static class DifficultyCommand
{
    /// <summary>
    /// Bounds how many graphs are being built at once, and with that the peak memory; raising it
    /// trades memory for speed.
    /// </summary>
    private const int ParallelBoards = 4;

    public static Command Create()
    {
        var levels = LevelSelection.Argument();
        var folder = LevelSelection.FolderOption();
        var maxPositions = new Option<int>("--max-positions")
        {
            Description = "A board with more reachable positions is reported as larger, without the other measures.",
            DefaultValueFactory = _ => 4_000_000,
        };
        var command = new Command("difficulty",
            "Measure every board: reachable positions, dead-end share, shortest solutions, good first moves and a " +
            $"random player's clear rate within {BoardDifficulty.ParTimes}x par; then each group's rank correlations " +
            "with the level number.")
        {
            levels, folder, maxPositions,
        };
        command.SetAction(parsed =>
        {
            if (LevelSelection.Resolve(parsed.GetValue(levels) ?? []) is not { } chosen)
            {
                return 1;
            }
            Run(chosen, parsed.GetRequiredValue(folder), parsed.GetValue(maxPositions));
            return 0;
        });
        return command;
    }

    private static void Run(int[] levels, DirectoryInfo folder, int maxPositions)
    {
        var clock = Stopwatch.StartNew();
        Console.WriteLine("level  group      par   positions  dead ends  shortest  good first  random clears");
        // A few boards at a time: the largest graphs take a few hundred megabytes each.
        var measured = levels.Order().AsParallel().AsOrdered().WithDegreeOfParallelism(ParallelBoards)
            .Select(level => (Level: level, Difficulty: Measure(folder, level, maxPositions))).ToList();
        // AsOrdered keeps the rows in level order although boards finish in any order, and ToList
        // has already completed the measuring, so this loop just prints.
        foreach (var (level, difficulty) in measured)
        {
            Console.WriteLine(Line(level, Directions.Solution(level).Length, difficulty, maxPositions));
        }
        Console.WriteLine();
        Console.WriteLine("rank correlation with the level number (1 = every board harder than the one before)");
        Console.WriteLine("group       levels  positions  dead ends  fewer shortest  fewer good first  random fails");
        // GroupBy yields groups in the order their first member appears, so the sorted list puts
        // the groups in ascending order too.
        foreach (var group in measured.GroupBy(m => GroupOf(m.Level)))
        {
            Console.WriteLine(Correlations(group.Key.ToString(), [.. group], maxPositions));
        }
        Console.WriteLine(Correlations("all", measured, maxPositions));
        // The timing goes to standard error, which keeps the tables on standard output free of a
        // figure that varies between runs.
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{measured.Count} boards measured in {clock.Elapsed.TotalSeconds:0.0} s"));
    }

    /// <summary>
    /// The level's built-in solution length serves as par, and the shared seed constant gives every
    /// board the same seed. Null comes back when Build returns no graph.
    /// </summary>
    private static BoardDifficulty? Measure(DirectoryInfo folder, int level, int maxPositions)
    {
        var board = new RuleBoard(LevelFileReader.Read(Path.Combine(folder.FullName, $"Level_{level}.txt")));
        return PositionGraph.Build(board, maxPositions) is { } graph
            ? BoardDifficulty.Measure(graph, Directions.Solution(level).Length, BoardDifficulty.Seed)
            : null;
    }

    /// <summary>
    /// The enum's values are taken to be the first level of each group. The division has to drop
    /// its remainder before the multiplication: with groups of 20, level 25 gives 24 / 20 * 20 + 1
    /// = 21.
    /// </summary>
    private static LevelTypes.MainLevelsTypes GroupOf(int level) =>
        (LevelTypes.MainLevelsTypes)((level - 1) / BoardPalette.LevelsPerGroup * BoardPalette.LevelsPerGroup + 1);

    private static string Line(int level, int par, BoardDifficulty? d, int maxPositions) => d is null
        ? string.Create(CultureInfo.InvariantCulture,
            $"{level,5}  {GroupOf(level),-9}  {par,4}  > {maxPositions,9:N0}  (larger than the budget)")
        : string.Create(CultureInfo.InvariantCulture,
            $"{level,5}  {GroupOf(level),-9}  {par,4}  {d.Positions,11:N0}  {d.DeadEndShare * 100,8:0.0}%  {Ways(d.ShortestSolutions),8}  {$"{d.GoodFirstMoves}/{d.FirstMoves}",10}  {d.RandomClearRate * 100,12:0.0}%");

    /// <summary>
    /// Counts below ten million print in full, as 1,234,567; larger ones are shortened to fit the
    /// column, so 12,345,678 becomes 1.2e7.
    /// </summary>
    private static string Ways(double ways) =>
        ways < 1e7 ? ways.ToString("N0", CultureInfo.InvariantCulture) : ways.ToString("0.0e0", CultureInfo.InvariantCulture);

    // Each measure turned so that a larger value is a harder board; a board over the budget counts as the largest by
    // positions and is left out of the others.
    private static string Correlations(string name, IReadOnlyList<(int Level, BoardDifficulty? Difficulty)> group,
        int maxPositions)
    {
        // Correlates one measure with the level numbers. The flag decides whether boards without a
        // difficulty stay in the ranking or are dropped first.
        string Rho(Func<BoardDifficulty, double> harder, bool overBudgetIsLargest = false)
        {
            var known = group.Where(m => m.Difficulty is not null || overBudgetIsLargest).ToList();
            // Fewer than three boards print a dash instead of a correlation.
            if (known.Count < 3)
            {
                return "-";
            }
            var values = known.Select(m => m.Difficulty is { } d ? harder(d) : maxPositions + 1.0).ToList();
            var rho = RankCorrelation.Of([.. known.Select(m => (double)m.Level)], values);
            return rho.ToString("0.00", CultureInfo.InvariantCulture);
        }
        // Takes the first and last entries as the range, so the list must be in level order and
        // not empty.
        var span = $"{group[0].Level}-{group[^1].Level}";
        // Negation or 1 - x flips the measures that fall as boards get harder: one good first move
        // of four gives -0.25, which ranks above three of four at -0.75. Math.Max avoids dividing
        // by zero on a board with no first move.
        return $"{name,-10}  {span,6}  {Rho(d => d.Positions, true),9}  {Rho(d => d.DeadEndShare),9}  " +
            $"{Rho(d => -d.ShortestSolutions),14}  {Rho(d => -(double)d.GoodFirstMoves / Math.Max(1, d.FirstMoves)),16}  " +
            $"{Rho(d => 1 - d.RandomClearRate),12}";
    }
}
