using Engine.Hosting;

namespace Engine.Platform;

/// <summary>Common desktop sizes, for a platform that lists none: only those that fit the monitor, largest first
/// as most platforms list theirs, at the monitor's own refresh rate.</summary>
public static class FallbackDisplayModes
{
    private static readonly ScreenSize[] Common =
    [
        new(3840, 2160), new(2560, 1440), new(1920, 1080), new(1680, 1050), new(1600, 900), new(1440, 900),
        new(1366, 768), new(1280, 800), new(1280, 720), new(1024, 768), new(800, 600),
    ];

    public static IReadOnlyList<DisplayMode> For(ScreenSize? monitor, int refreshRate)
    {
        var fitting = Common
            .Where(size => monitor is not { } limit || (size.Width <= limit.Width && size.Height <= limit.Height))
            .Select(size => new DisplayMode(size.Width, size.Height, refreshRate))
            .ToList();
        // A monitor smaller than every common size still offers its own.
        if (monitor is { } own && !fitting.Any(mode => mode.Width == own.Width && mode.Height == own.Height))
        {
            fitting.Insert(0, new DisplayMode(own.Width, own.Height, refreshRate));
        }
        return fitting;
    }
}
