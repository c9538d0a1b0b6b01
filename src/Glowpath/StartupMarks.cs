using System.Diagnostics;
using System.Globalization;

namespace Glowpath;

/// <summary>Seconds from the process start to each step of the start-up, so a measured run can tell what the first
/// frame waited for.</summary>
public static class StartupMarks
{
    private static readonly List<(string Step, double Seconds)> Marks = new();

    public static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public static void Mark(string step) => Marks.Add((step, SinceStart));

    /// <summary>As "step:seconds" pairs joined by commas.</summary>
    public static string Summary() =>
        string.Join(',', Marks.Select(mark => string.Create(CultureInfo.InvariantCulture, $"{mark.Step}:{mark.Seconds:0.000}")));
}
