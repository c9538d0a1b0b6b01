using System.Globalization;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Platform;
using static ControlManager;

/// <summary>The resolution row: left and right step through the sizes the monitor offers, each size once, and the
/// one chosen is stored. Also sets full screen at the monitor's own size on the very first start.</summary>
public sealed class ScreenResolutionsController : Component
{
    public const string FIRST_LAUNCH_RESOLUTION = "FirstLaunchResolution";
    public const string RESOLUTION_WIDTH = "ResolutionWidth";
    public const string RESOLUTION_HEIGHT = "ResolutionHeight";

    private const int DEFAULT_WIDTH = 1920;
    private const int DEFAULT_HEIGHT = 1080;

    public Label? labelResolution;
    public int currentRes = -1;
    public DisplayMode[] resolutions = [];

    protected override void Awake()
    {
        resolutions = WithoutRepeats(World.Display.Modes);
        UpdateLabel();
        var (width, height) = StoredResolution(World);
        currentRes = Array.FindIndex(resolutions, mode => mode.Width == width && mode.Height == height);
    }

    protected override void OnEnable()
    {
        AddListener(CommandType.left, LastResolutions);
        AddListener(CommandType.right, NextResolutions);
    }

    protected override void OnDisable()
    {
        RemoveListener(CommandType.left, LastResolutions);
        RemoveListener(CommandType.right, NextResolutions);
    }

    /// <summary>Each width and height once, at the refresh rate it first comes with, in the platform's order.</summary>
    public static DisplayMode[] WithoutRepeats(IEnumerable<DisplayMode> modes) =>
        modes.DistinctBy(mode => (mode.Width, mode.Height)).ToArray();

    // A platform that offers no size leaves nothing to step through.
    public void NextResolutions()
    {
        if (resolutions.Length > 0)
        {
            currentRes = currentRes + 1 >= resolutions.Length ? 0 : currentRes + 1;
            SetResolutions();
        }
    }

    public void LastResolutions()
    {
        if (resolutions.Length > 0)
        {
            currentRes = currentRes - 1 < 0 ? resolutions.Length - 1 : currentRes - 1;
            SetResolutions();
        }
    }

    public void SetResolutions()
    {
        if (!PCObjectOnly.OnDesktop(World) || (uint)currentRes >= (uint)resolutions.Length)
        {
            return;
        }
        var mode = resolutions[currentRes];
        World.Display.SetResolution(mode.Width, mode.Height, World.Display.IsFullScreen);
        AudioFX.Click();
        World.Store.SetInt(RESOLUTION_WIDTH, mode.Width);
        World.Store.SetInt(RESOLUTION_HEIGHT, mode.Height);
        World.Store.Save();
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        if (labelResolution is not null)
        {
            labelResolution.Text = ResolutionText(World);
        }
    }

    /// <summary>The stored size as "1920x1080".</summary>
    public static string ResolutionText(World world)
    {
        var (width, height) = StoredResolution(world);
        return string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
    }

    // Until a size is chosen, the monitor's own size stands for it.
    public static (int Width, int Height) StoredResolution(World world)
    {
        var screen = world.Display.MonitorSize(world.Display.CurrentMonitor);
        return (world.Store.GetInt(RESOLUTION_WIDTH, screen?.Width ?? DEFAULT_WIDTH),
            world.Store.GetInt(RESOLUTION_HEIGHT, screen?.Height ?? DEFAULT_HEIGHT));
    }

    /// <summary>On the first start on a desktop computer, full screen at the first monitor's own size, stored at
    /// once. A run whose window the command line chose leaves it for the next start.</summary>
    public static void SetFirstLaunchResolution()
    {
        if (World.Current is not { } world || !PCObjectOnly.OnDesktop(world)
            || world.Store.GetInt(FIRST_LAUNCH_RESOLUTION, 1) != 1 || world.Display.WindowChosenAtLaunch)
        {
            return;
        }
        var native = world.Display.MonitorSize(0);
        var width = native?.Width ?? DEFAULT_WIDTH;
        var height = native?.Height ?? DEFAULT_HEIGHT;
        world.Store.SetInt(RESOLUTION_WIDTH, width);
        world.Store.SetInt(RESOLUTION_HEIGHT, height);
        world.Display.SetResolution(width, height, fullScreen: true);
        world.Store.SetInt(FIRST_LAUNCH_RESOLUTION, 0);
        world.Store.Save();
    }
}
