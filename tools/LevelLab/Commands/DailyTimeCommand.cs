/*
 * Makes the daily boards of consecutive dates and prints a row for each, then a summary by
 * weekday. The action parses the first date, returning 2 if it is malformed, and Run does the
 * rest. Each day adds a tuple of weekday, milliseconds and difficulty to one list, from which the
 * summary is computed once the loop is done. A day whose position graph is not built carries a
 * null difficulty through both tables.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Glowpath.Rules;
using Glowpath.Rules.Daily;
using Glowpath.Rules.Difficulty;

namespace LevelLab.Commands;

// How long the game takes to make the daily board, and how hard each one is, over a run of days: a line per day, then
// the slowest making and the mean measures of each weekday, Monday first.
public static class DailyTimeCommand
{
    /// <summary>
    /// Passed to PositionGraph.Build as its limit, and quoted in the row of a day that has no
    /// graph.
    /// </summary>
    private const int MostPositions = 1_000_000;

    public static Command Create()
    {
        var from = new Argument<string>("FROM") { Description = "The first day, as YYYY-MM-DD." };
        var days = new Option<int>("--days") { Description = "How many days from it.", DefaultValueFactory = _ => 28 };
        var command = new Command("daily-time",
            "Time the making of the daily boards over a run of days, with each one's difficulty, then the slowest per weekday.")
        {
            from, days,
        };
        command.SetAction(parsed =>
        {
            if (!DateOnly.TryParseExact(parsed.GetRequiredValue(from), "yyyy-MM-dd", CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var first))
            {
                Console.Error.WriteLine("FROM is a date, YYYY-MM-DD");
                return 2;
            }
            // Zero or a negative count is raised to 1, so at least one day is made.
            Run(first, Math.Max(1, parsed.GetValue(days)));
            return 0;
        });
        return command;
    }

    private static void Run(DateOnly first, int days)
    {
        // The first making pays for the compiler's warm-up, which the game pays at its start.
        DailyBoard.Make(first.AddDays(-1));
        Console.WriteLine("date        weekday    par  made in ms  positions  dead ends  random clears");
        var measured = new List<(int Weekday, double Ms, BoardDifficulty? Difficulty)>();
        for (var day = 0; day < days; day++)
        {
            var date = first.AddDays(day);
            var clock = Stopwatch.StartNew();
            var daily = DailyBoard.Make(date);
            // Read before the graph is built, so the column holds the making of the board without
            // the cost of measuring it.
            var ms = clock.Elapsed.TotalMilliseconds;
            var difficulty = PositionGraph.Build(new RuleBoard(daily.Board), MostPositions) is { } graph
                ? BoardDifficulty.Measure(graph, daily.Par, BoardDifficulty.Seed)
                : null;
            measured.Add((DailyPlan.Weekday(date), ms, difficulty));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{date:yyyy-MM-dd}  {date.DayOfWeek,-9}  {daily.Par,3}  {ms,10:0}  {Measures(difficulty)}"));
        }
        Console.WriteLine();
        Console.WriteLine("weekday    slowest ms  mean positions  mean dead ends  mean random clears");
        foreach (var weekday in measured.GroupBy(m => m.Weekday).OrderBy(group => group.Key))
        {
            // OfType drops the null difficulties, so the means cover the measured days, while the
            // slowest time covers all the weekday's days.
            var known = weekday.Select(m => m.Difficulty).OfType<BoardDifficulty>().ToList();
            // The keys count from Monday as 0 but DayOfWeek counts from Sunday, hence the shift: 0
            // becomes 1, Monday, and 6 becomes 7 % 7 = 0, Sunday.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(DayOfWeek)((weekday.Key + 1) % 7),-9}  {weekday.Max(m => m.Ms),10:0}  {known.Average(d => (double)d.Positions),14:0}  {known.Average(d => d.DeadEndShare) * 100,13:0.0}%  {known.Average(d => d.RandomClearRate) * 100,17:0.0}%"));
        }
    }

    /// <summary>
    /// The shares are fractions, so 0.125 prints as 12.5%.
    /// </summary>
    private static string Measures(BoardDifficulty? d) => d is null
        ? $"> {MostPositions:N0} positions"
        : string.Create(CultureInfo.InvariantCulture,
            $"{d.Positions,9:N0}  {d.DeadEndShare * 100,8:0.0}%  {d.RandomClearRate * 100,12:0.0}%");
}
