/*
 * Checks that a screenshot left by a windowed run shows a picture and not a blank screen. The
 * attribute skips the test unless an environment variable names the image, and the test then reads
 * the path from that same variable.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Tests.Hosting;

/// <summary>Runs only when the window smoke run has left a screenshot to look at.</summary>
public sealed class SmokeScreenshotFactAttribute : FactAttribute
{
    public const string Variable = "GLOWPATH_SMOKE_SCREENSHOT";

    /// <summary>
    /// The compiler fills in both arguments where the attribute is used, so the base class receives
    /// the test's own place in the source.
    /// </summary>
    public SmokeScreenshotFactAttribute(
        [CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            Skip = $"Needs a display: set {Variable} to the PNG of a windowed run (.ci/run makes one under Xvfb).";
        }
    }
}

public sealed class WindowScreenshotTests
{
    [SmokeScreenshotFact]
    public void The_window_smoke_run_presented_a_picture()
    {
        var path = Environment.GetEnvironmentVariable(SmokeScreenshotFactAttribute.Variable)!;
        Assert.True(File.Exists(path), $"{path} was not written.");
        var image = LoadImage(path);
        try
        {
            // LoadImage does not throw on a file it cannot decode; it returns an empty image,
            // which the size shows.
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a picture.");
            // A frame that never reached the screen reads back as all black (or all transparent).
            var lit = 0;
            // Every eighth pixel each way is enough: a 1280x720 picture takes 160 x 90 = 14400
            // reads instead of 921600.
            for (var y = 0; y < image.Height; y += 8)
            {
                for (var x = 0; x < image.Width; x += 8)
                {
                    var pixel = GetImageColor(image, x, y);
                    if (pixel.A > 0 && pixel.R + pixel.G + pixel.B > 0)
                    {
                        lit++;
                    }
                }
            }
            Assert.True(lit > 0, $"{path} is blank.");
        }
        finally
        {
            // The pixels are in native memory that the garbage collector does not free, so they
            // are released even when an assertion fails.
            UnloadImage(image);
        }
    }
}
