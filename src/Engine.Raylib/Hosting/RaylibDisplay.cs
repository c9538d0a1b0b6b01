using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>The window's monitors and mode through Raylib. Full screen is a borderless window over the whole monitor
/// at its native size: switching the monitor's own video mode leaves the desktop at the game's size when the game
/// stops unexpectedly, and some window managers misplace such a window. The chosen size is the window's size.</summary>
internal sealed class RaylibDisplay(KeyValueStore store, ScreenSize windowSize, bool chosenAtLaunch) : IDisplay
{
    private IReadOnlyList<DisplayMode>? _modes;

    // The platform's list, read once: it changes only when monitors are plugged in, which the game does not follow.
    public IReadOnlyList<DisplayMode> Modes => _modes ??= XRandrModes.Read()
        ?? FallbackDisplayModes.For(MonitorSize(CurrentMonitor), GetMonitorRefreshRate(CurrentMonitor));

    public int MonitorCount => Math.Max(1, GetMonitorCount());

    public int CurrentMonitor => GetCurrentMonitor();

    public bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool WindowChosenAtLaunch => chosenAtLaunch;

    public ScreenSize? MonitorSize(int monitor)
    {
        if (monitor < 0 || monitor >= GetMonitorCount())
        {
            return null;
        }
        var (width, height) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        return width > 0 && height > 0 ? new ScreenSize(width, height) : null;
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        windowSize = new ScreenSize(width, height);
        if (fullScreen)
        {
            EnterFullScreen();
        }
        else
        {
            LeaveFullScreen();
            ShowWindowAtItsSize();
        }
    }

    public void ToggleFullScreen()
    {
        if (IsFullScreen)
        {
            LeaveFullScreen();
            ShowWindowAtItsSize();
        }
        else
        {
            EnterFullScreen();
        }
    }

    public void ActivateMonitor(int monitor)
    {
        if (monitor < 0 || monitor >= GetMonitorCount() || monitor == CurrentMonitor)
        {
            return;
        }
        // A borderless window is sized to its monitor, so it is moved as a window and spread over the new one.
        var wasFullScreen = IsFullScreen;
        LeaveFullScreen();
        SetWindowMonitor(monitor);
        if (wasFullScreen)
        {
            EnterFullScreen();
        }
        else
        {
            ShowWindowAtItsSize();
        }
    }

    /// <summary>The window at its chosen size, no larger than its monitor, centred on it.</summary>
    public void ShowWindowAtItsSize()
    {
        var monitor = CurrentMonitor;
        var size = WindowFit.Within(windowSize, MonitorSize(monitor));
        SetWindowSize(size.Width, size.Height);
        var origin = GetMonitorPosition(monitor);
        var bounds = MonitorSize(monitor) ?? size;
        SetWindowPosition((int)origin.X + (bounds.Width - size.Width) / 2, (int)origin.Y + (bounds.Height - size.Height) / 2);
    }

    public void EnterFullScreen()
    {
        if (!IsFullScreen)
        {
            ToggleBorderlessWindowed();
        }
        StoreFullScreen(1);
    }

    private void LeaveFullScreen()
    {
        if (IsFullScreen)
        {
            ToggleBorderlessWindowed();
        }
        StoreFullScreen(0);
    }

    // Saved at once, as every choice of the player's is; a start in the stored mode writes nothing.
    private void StoreFullScreen(int fullScreen)
    {
        if (store.GetInt(IDisplay.FullScreenKey, -1) == fullScreen)
        {
            return;
        }
        store.SetInt(IDisplay.FullScreenKey, fullScreen);
        store.Save();
    }
}
