using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Raylib.Hosting;
using Engine.Rendering;

namespace Glowpath;

/// <summary>Measures a level in the window: start-up, then frames drawn as fast as they go (or at the rate asked
/// for, where the CPU per frame is the figure), and prints one line of figures that bench/compare.sh sets beside a
/// bare Raylib program drawing what the game drew. Kept layers drawn again while measuring show as
/// <c>layer_redraws</c>: on a still board there should be none.</summary>
public static class BenchRun
{
    // Long enough for the level to settle and, in playback, for the solution's first move (2.5 s after the start).
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3.5);

    public static HostExitReason Run(WindowHost host, long frames, bool playback)
    {
        host.Drawing.Tally.Detailed = true;
        var exit = host.Run(1);
        StartupMarks.Mark("first_frame");
        var startup = StartupMarks.SinceStart;
        var warming = Stopwatch.StartNew();
        while (exit == HostExitReason.FrameLimitReached && warming.Elapsed < WarmUp)
        {
            exit = host.Run(1);
        }
        var times = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = Environment.CpuUsage.TotalTime;
        var redrawsBefore = host.Drawing.RenderTargetRedraws;
        var measured = 0;
        while (exit == HostExitReason.FrameLimitReached && measured < frames)
        {
            var start = Stopwatch.GetTimestamp();
            exit = host.Run(1);
            times[measured++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var cpu = Environment.CpuUsage.TotalTime - cpuBefore;
        var redraws = host.Drawing.RenderTargetRedraws - redrawsBefore;
        Array.Sort(times, 0, measured);
        var drawn = host.Drawing.Tally.Drawn;
        var (width, height) = host.Drawing.RenderSize;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level={LevelManager.CurrentLevel} size={width}x{height} playback={(playback ? "on" : "off")} " +
            $"frames={measured} median_ms={Percentile(times, measured, 0.5):0.000} " +
            $"p95_ms={Percentile(times, measured, 0.95):0.000} " +
            $"cpu_ms_per_frame={cpu.TotalMilliseconds / Math.Max(1, measured):0.000} quads={drawn.Quads} texts={drawn.Texts} " +
            $"glyphs={drawn.Glyphs} blended_screens={drawn.BlendedPixels / (width * height):0.000} " +
            $"textures={drawn.Textures} texture_px={drawn.TexturePixels} copy={drawn.Copy.Width}x{drawn.Copy.Height} " +
            $"piece_px={PiecePixels(host, width, height):0} live_textures={host.Drawing.LiveTextures} " +
            $"layer_redraws={redraws} " +
            $"alloc_bytes_per_frame={allocated / Math.Max(1, measured)} startup_s={startup:0.000} " +
            $"startup_steps={StartupMarks.Summary()}"));
        return exit;
    }

    private static double Percentile(double[] sorted, int count, double share) =>
        count == 0 ? 0 : sorted[Math.Min(count - 1, (int)(share * count))];

    // The board camera's scale: one cell, the size of one piece, in pixels.
    private static float PiecePixels(WindowHost host, int width, int height) =>
        host.World.Scenes.Find("Main Camera")?.GetComponent<Camera>()?.ViewFor(width, height).PixelsPerUnit ?? 0f;
}
