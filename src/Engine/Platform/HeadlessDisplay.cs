using Engine.Hosting;

namespace Engine.Platform;

/// <summary>A display with no screen behind it: a fixed list of sizes, as many monitors as a test asks for, and a
/// window that takes every size and mode it is given.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public static readonly IReadOnlyList<DisplayMode> FakeModes =
    [
        new(1280, 720, 60), new(1280, 720, 75), new(1600, 900, 60), new(1920, 1080, 60), new(1920, 1080, 144),
    ];

    private int _monitorCount = 1;
    private bool _fullScreen;

    public IReadOnlyList<DisplayMode> Modes { get; set; } = FakeModes;

    public int MonitorCount
    {
        get => _monitorCount;
        set => _monitorCount = Math.Max(1, value);
    }

    public int CurrentMonitor { get; private set; }

    /// <summary>Every monitor's native size; null plays a monitor whose size cannot be read.</summary>
    public ScreenSize? NativeSize { get; set; } = new ScreenSize(1920, 1080);

    public ScreenSize WindowSize { get; private set; } = ScreenSize.Default;

    public bool IsFullScreen
    {
        get => _fullScreen;
        private set
        {
            if (_fullScreen != value)
            {
                _fullScreen = value;
                ModeChanged?.Invoke();
            }
        }
    }

    public event Action? ModeChanged;

    public bool WindowChosenAtLaunch { get; set; }

    public ScreenSize? MonitorSize(int monitor) => monitor >= 0 && monitor < MonitorCount ? NativeSize : null;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        WindowSize = new ScreenSize(width, height);
        IsFullScreen = fullScreen;
    }

    public void ToggleFullScreen() => IsFullScreen = !IsFullScreen;

    public void ActivateMonitor(int monitor)
    {
        if (monitor >= 0 && monitor < MonitorCount)
        {
            CurrentMonitor = monitor;
        }
    }
}
