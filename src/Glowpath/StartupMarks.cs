using System.Diagnostics;
using System.Globalization;

namespace Glowpath;

/// <summary>Seconds from the process start to each step of the start-up, so a measured run can tell what the first
/// frame waited for.</summary>
/// <remarks>A mark only reads the stopwatch. The process's start time is read on another thread: it is local time,
/// and the first read of the local time zone takes longer than several steps of the start-up.</remarks>
public static class StartupMarks
{
    private static readonly List<(string Step, long Timestamp)> Marks = new();
    private static readonly Task<DateTime> ProcessStarted = Task.Run(() => Process.GetCurrentProcess().StartTime);

    public static double SinceStart => SecondsAt(Stopwatch.GetTimestamp());

    public static void Mark(string step) => Marks.Add((step, Stopwatch.GetTimestamp()));

    /// <summary>As "step:seconds" pairs joined by commas.</summary>
    public static string Summary() =>
        string.Join(',', Marks.Select(mark =>
            string.Create(CultureInfo.InvariantCulture, $"{mark.Step}:{SecondsAt(mark.Timestamp):0.000}")));

    private static double SecondsAt(long timestamp)
    {
        var now = Stopwatch.GetTimestamp();
        var age = DateTime.Now - ProcessStarted.Result;
        return (age - Stopwatch.GetElapsedTime(timestamp, now)).TotalSeconds;
    }
}
