using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>The window's monitors and mode through Raylib. Full screen is a borderless window over the whole monitor
/// at its native size: switching the monitor's own video mode leaves the desktop at the game's size when the game
/// stops unexpectedly, and some window managers misplace such a window. The chosen resolution is the window's size
/// (drawing at another size in full screen and scaling the picture up costs more than the whole frame on software
/// GL). A window the player moved or resized is kept where it was left, and opens there at the next start.</summary>
internal sealed class RaylibDisplay(KeyValueStore store, WindowOptions options) : IDisplay
{
    private readonly WindowFollower _window = new(options.Placement);
    private IReadOnlyList<DisplayMode>? _modes;

    // The chosen resolution: the window's size wherever the player has not left it at another.
    private ScreenSize _windowSize = options.Size;

    // The platform's list, read once: it changes only when monitors are plugged in, which the game does not follow.
    public IReadOnlyList<DisplayMode> Modes => _modes ??= XRandrModes.Read()
        ?? FallbackDisplayModes.For(MonitorSize(CurrentMonitor), GetMonitorRefreshRate(CurrentMonitor));

    public int MonitorCount => Math.Max(1, GetMonitorCount());

    public int CurrentMonitor => GetCurrentMonitor();

    public bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public event Action? ModeChanged;

    public bool WindowChosenAtLaunch => options.ChosenOnCommandLine;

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
        _windowSize = new ScreenSize(width, height);
        // A resolution chosen in the settings is the window's size from now on, wherever the player had left it.
        _window.Forget();
        if (WindowPlacement.Read(store) is not null)
        {
            WindowPlacement.Forget(store);
            store.Save();
        }
        ChangeMode(() =>
        {
            if (fullScreen)
            {
                EnterFullScreen();
            }
            else
            {
                LeaveFullScreen();
                ShowWindow();
            }
        });
    }

    public void ToggleFullScreen() => ChangeMode(() =>
    {
        if (IsFullScreen)
        {
            LeaveFullScreen();
            ShowWindow();
        }
        else
        {
            EnterFullScreen();
        }
    });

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
            ShowWindow();
        }
    }

    /// <summary>The window where the player left it, when that place lies wholly on the monitor in use; otherwise
    /// at the chosen resolution (no larger than the monitor), centred on it.</summary>
    public void ShowWindow()
    {
        var monitor = CurrentMonitor;
        var origin = GetMonitorPosition(monitor);
        var bounds = MonitorSize(monitor);
        if (_window.Left is { } left && left.Monitor == monitor && bounds is { } known
            && left.LiesWithin((int)origin.X, (int)origin.Y, known))
        {
            SetWindowSize(left.Size.Width, left.Size.Height);
            SetWindowPosition(left.X, left.Y);
        }
        else
        {
            var size = WindowFit.Within(_windowSize, bounds);
            SetWindowSize(size.Width, size.Height);
            var area = bounds ?? size;
            SetWindowPosition((int)origin.X + (area.Width - size.Width) / 2, (int)origin.Y + (area.Height - size.Height) / 2);
        }
        _window.PlacedByGame();
    }

    public void EnterFullScreen()
    {
        if (!IsFullScreen)
        {
            ToggleBorderlessWindowed();
        }
        StoreFullScreen(1);
    }

    /// <summary>Once a frame: follows the player's moves and resizes of the window, and stores one once it settles.
    /// </summary>
    public void FollowWindow(double seconds)
    {
        if (IsFullScreen)
        {
            return;
        }
        var position = GetWindowPosition();
        var now = new WindowPlacement((int)position.X, (int)position.Y,
            new ScreenSize(GetScreenWidth(), GetScreenHeight()), CurrentMonitor);
        if (_window.Follow(now, seconds))
        {
            Store(now);
            store.Save();
        }
    }

    /// <summary>Writes a move or resize not stored yet into the store, for the save at the end of the run.</summary>
    public void KeepPlacement()
    {
        if (_window.TakeUnstored() is { } left)
        {
            Store(left);
        }
    }

    private void Store(WindowPlacement left)
    {
        left.Write(store);
        // The monitor row shows the monitor the game is on, and full screen opens there next time.
        store.SetInt(IDisplay.MonitorKey, left.Monitor);
    }

    private void ChangeMode(Action change)
    {
        var before = IsFullScreen;
        change();
        if (IsFullScreen != before)
        {
            ModeChanged?.Invoke();
        }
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
