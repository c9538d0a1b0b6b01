using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Glowpath.Rules;
using Glowpath.Rules.Daily;

namespace LevelLab.Commands;

// The day's board as the game makes it: its par line, then the board file. The timing goes to standard error, so
// standard output is the same bytes on every run.
public static class DailyCommand
{
    public static Command Create()
    {
        var date = new Argument<string>("DATE") { Description = "The day, as YYYY-MM-DD (UTC)." };
        var command = new Command("daily", "Make the daily board of a date and print its par and board.") { date };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(date)));
        return command;
    }

    private static int Run(string text)
    {
        if (!DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            Console.Error.WriteLine($"'{text}' is no date: give it as YYYY-MM-DD");
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var daily = DailyBoard.Make(date);
        Console.Write(DailyText.Of(daily));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"made in {clock.Elapsed.TotalMilliseconds:0} ms"));
        return 0;
    }
}
