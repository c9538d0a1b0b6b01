using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Storage;
using Engine.Timing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>Runs a world in a native window at the world's target frame rate, with the window's devices and sound.</summary>
public sealed class WindowHost : Host
{
    private readonly WindowOptions _options;
    private readonly RaylibDisplay _display;
    private readonly RaylibRenderBackend _drawing = new();
    private int _appliedFrameRate = int.MinValue;

    private WindowHost(World world, WindowOptions options, RaylibDisplay display) : base(world)
    {
        _options = options;
        _display = display;
        PresentThrough(_drawing).Finished = FrameFinished;
        _drawing.Presented = FirstFramePresented;
    }

    /// <summary>The drawing backend, for its counts of live textures and of what a frame drew.</summary>
    public RaylibRenderBackend Drawing => _drawing;

    /// <summary>True once the PNG asked for in the options has been written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Takes over the opened window (the host closes it from here on), opens the sound device beside it,
    /// places the window as the options ask and shows it cleared to the dark screen.</summary>
    public static WindowHost Open(NativeWindow window, WindowOptions options, Log log, KeyValueStore store)
    {
        window.HandOver();
        var clock = new SystemClock();
        var audio = RaylibAudio.OpenInBackground(clock, log);
        // Escape is one of the game's commands, not a way out of the program.
        SetExitKey(KeyboardKey.Null);
        var display = PlaceWindow(options, log, store);
        ShowDarkScreen(log);
        var world = new World(new WorldOptions
        {
            Clock = clock,
            Log = log,
            Store = store,
            InputBackend = new FullScreenKeys(new RaylibInput(), display),
            Audio = audio,
            Display = display,
            Clipboard = new RaylibClipboard(),
        });
        var host = new WindowHost(world, options, display);
        XServerLoss.Watch(host.EndWithoutDisplay);
        return host;
    }

    // On the monitor asked for, full screen or as a window: where the player left it, or no larger than that monitor.
    private static RaylibDisplay PlaceWindow(WindowOptions options, Log log, KeyValueStore store)
    {
        if (options.Monitor > 0 && options.Monitor < GetMonitorCount())
        {
            SetWindowMonitor(options.Monitor);
        }
        var display = new RaylibDisplay(store, options);
        if (!options.Windowed)
        {
            display.EnterFullScreen();
            return display;
        }
        var fitted = WindowFit.Within(options.Size, display.MonitorSize(display.CurrentMonitor));
        if (fitted != options.Size && options.Placement is null)
        {
            log.Info($"The window of {options.Size} is larger than its monitor; it opens at {fitted}.");
        }
        display.ShowWindow();
        return display;
    }

    /// <summary>Pixels drawn into; larger than the window's size on a high-density screen.</summary>
    public static ScreenSize RenderSize => new(GetRenderWidth(), GetRenderHeight());

    protected override bool WindowCloseRequested => WindowShouldClose();

    protected override void BeforeFrame()
    {
        World.Focus.Focused = IsWindowFocused();
        World.Focus.Minimized = IsWindowMinimized();
        // The icon waits for the world's first frame: nobody looks for it sooner.
        if (FramesRun == 1 && _options.IconPath is { } icon)
        {
            SetIcon(icon, World.Log);
        }
        // A measured run draws as fast as it can, whatever rate the game asks for.
        var rate = _options.Uncapped ? 0 : _options.FrameRate ?? World.Time.TargetFrameRate;
        if (rate != _appliedFrameRate)
        {
            SetTargetFPS(Math.Max(0, rate));
            _appliedFrameRate = rate;
        }
        _display.FollowWindow(World.Time.RealTime);
    }

    // A move or resize of the window that has not settled yet is kept too.
    protected override void BeforeSave() => _display.KeepPlacement();

    private void FrameFinished()
    {
        if (IsLastFrame && _options.ScreenshotPath is { } path)
        {
            WriteScreenshot(path);
        }
    }

    // Right after the first swap, where a bare Raylib program's first frame is timed too.
    private void FirstFramePresented()
    {
        _drawing.Presented = null;
        World.Log.Info($"First frame presented {SecondsSinceStart():0.000} s after the process started.");
    }

    // The window shows at once, in the colour its first frames clear to, while the first scene is built.
    private static void ShowDarkScreen(Log log)
    {
        BeginDrawing();
        ClearBackground(RaylibRenderBackend.ToRaylib(FramePresenter.DarkScreen));
        EndDrawing();
        log.Info($"Window shown {SecondsSinceStart():0.000} s after the process started.");
    }

    private static double SecondsSinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    // A missing or unreadable icon leaves the system's default one: worth a warning, not worth stopping the game.
    private static void SetIcon(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Warning($"No window icon at {path}.");
            return;
        }
        var image = LoadImage(path);
        if (!IsImageValid(image))
        {
            log.Warning($"The window icon {path} could not be read.");
            return;
        }
        // The window system takes 8-bit RGBA pixels only.
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    // Read back before the buffers swap: afterwards the back buffer no longer holds this frame.
    private void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
            ScreenshotWritten = ExportImage(image, path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"Could not make a folder for the screenshot {path}: {error.Message}");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    // Run from inside Xlib's error handler once the window or its connection is gone: the way out of a closed
    // window, less what would speak to the X server or the GPU. Returns the process's exit code.
    private int EndWithoutDisplay(string what)
    {
        World.Log.Warning($"{what} The game saves and stops as if its window had been closed.");
        var saved = Stop(HostExitReason.DisplayLost);
        LogWhatIsLoaded();
        base.Dispose();
        return saved ? 0 : 1;
    }

    public override void Dispose()
    {
        XServerLoss.StopWatching();
        LogWhatIsLoaded();
        base.Dispose();
        _drawing.Dispose();
        CloseWindow();
    }

    // Whatever is still loaded at exit is what a long session holds: the figure to watch for leaks.
    private void LogWhatIsLoaded() =>
        World.Log.Info($"At exit {_drawing.LiveTextures} textures and {_drawing.LiveFonts} fonts were on the GPU.");
}
