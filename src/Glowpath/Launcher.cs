using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.Raylib.Hosting;
using Engine.Storage;
using Engine.Timing;

namespace Glowpath;

/// <summary>The composition root: data folder, log, store, trace, host, first scene; then the run.</summary>
public static class Launcher
{
    public const string LogFileName = "glowpath.log";
    private const string DefaultFont = "Fonts/DejaVuSans";

    public static int Run(LaunchOptions options)
    {
        if (!options.Headless && !Display.IsAvailable())
        {
            Console.Error.WriteLine(
                "Glowpath needs a display to open its window, and none was found (DISPLAY is not set). "
                + "Run with --headless for a run without a window.");
            return 2;
        }
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        var log = Log.ToStandardError();
        log.AddFile(Path.Combine(dataFolder, LogFileName));
        var store = KeyValueStore.Open(dataFolder, log);
        using var trace = options.TracePath is { } tracePath ? TraceWriter.ToFile(tracePath, new SystemClock()) : null;

        using var host = OpenHost(options, log, store);
        if (host is null)
        {
            return 2;
        }
        if (trace is not null)
        {
            host.World.Scenes.SceneLoaded += scene => trace.Scene(scene.Name);
            EventManager.Dispatched += trace.Event;
            ControlManager.Dispatched += trace.Command;
            WindowVisibility.Changed += trace.Window;
        }
        var wallClock = host.World.WallClock;
        GameServices.Plugin = new LocalGameServices(LocalAchievementsFile.Open(dataFolder, log, wallClock), wallClock,
            WindowAchievements.OpenWindow);
        host.World.Interface.DefaultFont = host.World.Resources.Load<Font>(DefaultFont);
        GameScenes.Register(host.World);
        LevelScenes.Register(host.World);
        CommandScreenScene.Register(host.World);
        host.World.Scenes.LoadScene(FirstScene(host.World, options));

        var exit = host.Run(options.Frames);
        log.Info($"Stopped after {host.FramesRun} frames: {exit}.");
        var saved = store.Save();
        if (options.ScreenshotPath is not null && host is WindowHost { ScreenshotWritten: false })
        {
            log.Error($"No screenshot was written to {options.ScreenshotPath}.");
            return 1;
        }
        return saved ? 0 : 1;
    }

    private static string FirstScene(World world, LaunchOptions options)
    {
        if (options.CheckKeys)
        {
            return CommandScreenScene.Name;
        }
        if (options.Level is null && options.LevelFile is null)
        {
            return ScenesList.SPLASH_SCREEN;
        }
        // A level asked for by number opens whether or not it is unlocked yet: it is there to try levels out.
        LevelManager.CurrentLevel = options.Level ?? 1;
        if (options.LevelFile is { } path)
        {
            // The file stands in for that level's board, so restarts and deaths reload the same file.
            LevelScenes.RegisterFile(world, LevelManager.LevelSceneName(LevelManager.CurrentLevel), path);
        }
        return ScenesList.GAME_SCENE;
    }

    private static Host? OpenHost(LaunchOptions options, Log log, KeyValueStore store)
    {
        if (options.Headless)
        {
            return new HeadlessHost(log, store);
        }
        try
        {
            return WindowHost.Open(new WindowOptions
            {
                Size = options.Size,
                Windowed = options.Windowed,
                ScreenshotPath = options.ScreenshotPath,
            }, log, store);
        }
        catch (InvalidOperationException error)
        {
            log.Error($"{error.Message} Run with --headless for a run without a window.");
            return null;
        }
    }
}
