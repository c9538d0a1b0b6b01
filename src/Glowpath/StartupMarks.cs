using System.Diagnostics;
using System.Globalization;

namespace Glowpath;

/// <summary>Seconds from the process start to each step of the start-up, so a measured run can tell what the first
/// frame waited for.</summary>
/// <remarks>A mark only reads the stopwatch. The process's start time is read only when the marks are turned into
/// seconds, after the start: reading it loads the process class and the local time zone, which took longer than
/// several steps of the start-up and, on another thread, held the main thread up as long.</remarks>
public static class StartupMarks
{
    private static readonly List<(string Step, long Timestamp)> Marks = new();
    private static readonly Lazy<DateTime> ProcessStarted = new(() => Process.GetCurrentProcess().StartTime);

    public static double SinceStart => SecondsAt(Stopwatch.GetTimestamp());

    public static void Mark(string step) => Marks.Add((step, Stopwatch.GetTimestamp()));

    /// <summary>As "step:seconds" pairs joined by commas.</summary>
    public static string Summary() =>
        string.Join(',', Marks.Select(mark =>
            string.Create(CultureInfo.InvariantCulture, $"{mark.Step}:{SecondsAt(mark.Timestamp):0.000}")));

    private static double SecondsAt(long timestamp)
    {
        // The slow first read before the two clocks are read together.
        var started = ProcessStarted.Value;
        var now = Stopwatch.GetTimestamp();
        var age = DateTime.Now - started;
        return (age - Stopwatch.GetElapsedTime(timestamp, now)).TotalSeconds;
    }
}
