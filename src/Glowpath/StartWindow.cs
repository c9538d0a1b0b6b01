using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Raylib.Hosting;
using Engine.Storage;

namespace Glowpath;

/// <summary>The window a run opens with: the size, mode and monitor the player chose in an earlier run, and where the
/// player left the window, unless the command line asks for a size or a window, which then wins for this run.
/// </summary>
public static class StartWindow
{
    public static WindowOptions For(LaunchOptions options, KeyValueStore store, Log log) => new()
    {
        Size = options.Size ?? StoredSize(store, log),
        Windowed = options.Windowed || store.GetInt(IDisplay.FullScreenKey, 1) == 0,
        ChosenOnCommandLine = options.Windowed || options.Size is not null,
        Placement = options.Size is null ? WindowPlacement.Read(store) : null,
        Monitor = store.GetInt(IDisplay.MonitorKey, 0),
        ScreenshotPath = options.ScreenshotPath,
        Uncapped = (options.Bench is not null && options.FrameRate is null) || options.RoundTrips is not null,
        FrameRate = (int?)options.FrameRate,
    };

    // A size no window can have (a hand-edited or damaged settings file) must not open the game off screen or fail.
    private static ScreenSize StoredSize(KeyValueStore store, Log log)
    {
        if (!store.HasKey(ScreenResolutionsController.RESOLUTION_WIDTH)
            && !store.HasKey(ScreenResolutionsController.RESOLUTION_HEIGHT))
        {
            return ScreenSize.Default;
        }
        var width = store.GetInt(ScreenResolutionsController.RESOLUTION_WIDTH, ScreenSize.Default.Width);
        var height = store.GetInt(ScreenResolutionsController.RESOLUTION_HEIGHT, ScreenSize.Default.Height);
        var text = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        if (ScreenSize.TryParse(text, out var size))
        {
            return size;
        }
        log.Warning($"The stored window size {text} cannot be used; the window opens at {ScreenSize.Default}.");
        return ScreenSize.Default;
    }
}
