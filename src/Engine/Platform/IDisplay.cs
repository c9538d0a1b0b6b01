using Engine.Hosting;

namespace Engine.Platform;

/// <summary>The screen the game shows on: its monitors, the sizes they offer, and the window's size and mode.
/// The game changes its display only through this, so it never depends on the window library.</summary>
public interface IDisplay
{
    /// <summary>Where the platform keeps the index of the monitor in use, counted from 0.</summary>
    public const string MonitorKey = "DisplayMonitor";

    /// <summary>Where the platform keeps the window mode: 1 full screen, 0 a window.</summary>
    public const string FullScreenKey = "DisplayFullScreen";

    /// <summary>The sizes the monitor in use offers, in the platform's order; repeats of a size at other refresh
    /// rates are left in.</summary>
    IReadOnlyList<DisplayMode> Modes { get; }

    /// <summary>At least 1.</summary>
    int MonitorCount { get; }

    int CurrentMonitor { get; }

    /// <summary>The native size of a monitor, or null when it cannot be read.</summary>
    ScreenSize? MonitorSize(int monitor);

    bool IsFullScreen { get; }

    /// <summary>Raised after the game switched between full screen and a window, whatever switched it (a settings
    /// row, a hot key).</summary>
    event Action? ModeChanged;

    /// <summary>True when the command line chose this run's window size or mode, which then wins over the game's own
    /// start-up choice for the run.</summary>
    bool WindowChosenAtLaunch { get; }

    /// <summary>Full screen covers the whole monitor at its native size; the size is the window's when it is not, and
    /// replaces where the player had left the window.</summary>
    void SetResolution(int width, int height, bool fullScreen);

    void ToggleFullScreen();

    /// <summary>Moves the game to that monitor (an index out of range is ignored), keeping its mode.</summary>
    void ActivateMonitor(int monitor);
}
