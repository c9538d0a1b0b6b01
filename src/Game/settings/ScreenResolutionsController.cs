using System.Globalization;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Platform;

/// <summary>The resolution row: left and right step through the sizes the monitor offers, each size once, and the
/// one chosen is stored and becomes the window's size; in full screen, which has the monitor's own size, the row
/// changes nothing. Also sets full screen at the monitor's own size on the very first start.</summary>
public sealed class ScreenResolutionsController : Component
{
    public const string FIRST_LAUNCH_RESOLUTION = "FirstLaunchResolution";
    public const string RESOLUTION_WIDTH = "ResolutionWidth";
    public const string RESOLUTION_HEIGHT = "ResolutionHeight";

    public const int DEFAULT_WIDTH = 1920;
    public const int DEFAULT_HEIGHT = 1080;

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

    protected override void OnEnable() => SideCommands.Listen(LastResolutions, NextResolutions);

    protected override void OnDisable() => SideCommands.Stop(LastResolutions, NextResolutions);

    /// <summary>Each width and height once, at the refresh rate it first comes with, in the platform's order.</summary>
    public static DisplayMode[] WithoutRepeats(IEnumerable<DisplayMode> modes) =>
        modes.DistinctBy(mode => (mode.Width, mode.Height)).ToArray();

    // A platform that offers no size leaves nothing to step through, and in full screen the size is the monitor's.
    public void NextResolutions()
    {
        if (resolutions.Length > 0 && !World.Display.IsFullScreen)
        {
            currentRes = currentRes + 1 >= resolutions.Length ? 0 : currentRes + 1;
            SetResolutions();
        }
    }

    public void LastResolutions()
    {
        if (resolutions.Length > 0 && !World.Display.IsFullScreen)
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
        GameSettings.ResolutionWidth.Set(World, mode.Width);
        GameSettings.ResolutionHeight.Set(World, mode.Height);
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

    public static (int Width, int Height) StoredResolution(World world) =>
        (GameSettings.ResolutionWidth.Get(world), GameSettings.ResolutionHeight.Get(world));

    /// <summary>On the first start on a desktop computer, full screen at the first monitor's own size, stored at
    /// once. A run whose window the command line chose leaves it for the next start.</summary>
    public static void SetFirstLaunchResolution()
    {
        if (World.Current is not { } world || !PCObjectOnly.OnDesktop(world)
            || GameSettings.FirstLaunchResolution.Get(world) != 1 || world.Display.WindowChosenAtLaunch)
        {
            return;
        }
        var native = world.Display.MonitorSize(0);
        var width = native?.Width ?? DEFAULT_WIDTH;
        var height = native?.Height ?? DEFAULT_HEIGHT;
        GameSettings.ResolutionWidth.Set(world, width);
        GameSettings.ResolutionHeight.Set(world, height);
        world.Display.SetResolution(width, height, fullScreen: true);
        GameSettings.FirstLaunchResolution.Set(world, 0);
    }
}
