using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Raylib.Hosting;
using Engine.Storage;

namespace Glowpath;

/// <summary>The composition root: data folder, log, store, trace, host, first scene; then the run.</summary>
public static class Launcher
{
    public const string LogFileName = "glowpath.log";
    public const string LockFileName = "glowpath.lock";
    private const string Title = "Glowpath";

    public static int Run(LaunchOptions options)
    {
        StartupMarks.Mark("command_line");
        if (!options.Headless && Display.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(VisibleText.Escape($"{noDisplay} Run with --headless for a run without a window."));
            return 2;
        }
        // Opening the window is most of a start and needs nothing from the data folder, so the folder's files are
        // read on another thread meanwhile; the window is placed once the settings are in.
        var reading = Task.Run(() => LaunchFiles.Open(options));
        var (window, windowRefused) = options.Headless ? (null, null) : OpenWindow(options);
        using var unplacedWindow = window;
        var (opened, refusal) = reading.GetAwaiter().GetResult();
        if (opened is not { } files)
        {
            // Open sets one of the two. The folder's own log may belong to another copy, so this goes to standard
            // error, and to the window for a player who started the game from the desktop.
            var line = VisibleText.Escape(refusal!);
            Console.Error.WriteLine(line);
            if (window is not null)
            {
                MessageWindow.Show(window, line, FontPath);
            }
            return 2;
        }
        using var folderLock = files.Lock;
        StartupMarks.Mark("data_folder");
        var (log, store) = (files.Log, files.Store);
        StartupProfile.StartIn(files.Folder);
        if (windowRefused is not null)
        {
            log.Error($"{windowRefused} Run with --headless for a run without a window.");
            return 2;
        }
        var refused = "";
        OwnBoard? ownBoard = null;
        if (options.Code is { } code)
        {
            ownBoard = CodeBoard(code, out refused);
        }
        else if (options.LevelFile is { } levelFile)
        {
            ownBoard = BoardFile(levelFile, files.Folder, out refused);
        }
        if (options.Code is not null && ownBoard is null)
        {
            // A link may have started the game from the desktop, so the window says it as well as the log.
            log.Error(refused);
            if (window is not null)
            {
                MessageWindow.Show(window, VisibleText.Escape(refused), FontPath);
            }
            return 2;
        }
        if (options.Headless && options.LevelFile is not null && ownBoard is null)
        {
            // With no window there is no board to show the refusal on, so the run ends here with it.
            log.Error(refused);
            return 2;
        }
        var edit = options.EditFile is { } editFile ? BoardFile(editFile, files.Folder, out refused)?.Edit : null;
        if (options.EditFile is not null && edit is null)
        {
            log.Error(refused);
            return 2;
        }
        using Host host = window is null
            ? new HeadlessHost(log, store)
            : WindowHost.Open(window, StartWindow.For(options, store, log) with { IconPath = IconPath }, log, store);
        StartupMarks.Mark("window");
        // Stamped on the world's own clock, so the host must exist first.
        using var trace = files.Trace is { } traceFile ? new TraceWriter(traceFile, host.World.Time, log) : null;
        using var signals = new ShutdownSignals(host.World);
        GlowpathGame.Start(host.World, Setup(options, files.Folder, edit, ownBoard, trace));
        StartupMarks.Mark("font");

        var exit = (options.Bench, options.RoundTrips, host) switch
        {
            ({ } benchFrames, _, WindowHost measured) => BenchRun.Run(measured, benchFrames, options.Playback),
            (_, { } trips, WindowHost measured) => RoundTrips.Run(measured, trips),
            _ => host.Run(options.Frames),
        };
        var saved = host.Stop(exit);
        if (options.ScreenshotPath is not null && host is WindowHost { ScreenshotWritten: false })
        {
            log.Error($"No screenshot was written to {options.ScreenshotPath}.");
            return 1;
        }
        return saved ? 0 : 1;
    }

    // Everything the command line asks of the game. A level file read is a board of one's own; one refused stands in
    // for the level asked for (the first one if none is), whose board shows why.
    internal static GameSetup Setup(LaunchOptions options, string dataFolder, EditorStart? edit, OwnBoard? ownBoard, TraceWriter? trace)
    {
        var setup = new GameSetup
        {
            Services = LocalServices.OnFolder(dataFolder),
            LevelFiles = options.LevelFile is { } path && ownBoard is null
                ? new Dictionary<int, string> { [options.Level ?? 1] = path }
                : new Dictionary<int, string>(),
            Edit = edit,
            OwnBoard = ownBoard,
            Trace = trace is null ? null : new GameTrace
            {
                Scene = trace.Scene,
                Event = trace.Event,
                Command = trace.Command,
                Window = trace.Window,
            },
        };
        if (options.CheckKeys)
        {
            return setup with { FirstScene = CommandScreenScene.Name };
        }
        if (options.Edit)
        {
            return setup with { FirstScene = EditorSession.EditorScene };
        }
        if (options.Level is null && options.LevelFile is null && ownBoard is null && !options.Playback)
        {
            return setup;
        }
        // A level asked for by number opens whether or not it is unlocked yet: it is there to try levels out.
        return setup with { FirstScene = ScenesList.GAME_SCENE, Level = options.Level ?? 1, Playback = options.Playback };
    }

    // A code is outside input: it opens a board only when it reads, and nothing in it names a file.
    private static OwnBoard? CodeBoard(string code, out string refused)
    {
        refused = "";
        try
        {
            var shared = ShareCode.Read(code);
            return OwnBoard.Of(shared.Board, shared.Name);
        }
        catch (ShareCodeException error)
        {
            refused = $"The code given with --open opens no board: {error.Message}";
            return null;
        }
    }

    // A board to play or edit is read before anything opens, so a refused file is told at once. A board of My levels
    // opened by its path is that level: saving it again replaces it without asking.
    private static OwnBoard? BoardFile(string path, string dataFolder, out string refused)
    {
        if (LevelScenes.Read(path, out refused) is not { } board)
        {
            return null;
        }
        var name = Path.GetFileNameWithoutExtension(path);
        var level = LevelFolder.FileOf(dataFolder, name) == Path.GetFullPath(path) ? Path.GetFullPath(path) : null;
        return OwnBoard.Of(board, name, level);
    }

    private static string IconPath => Path.Combine(AppContext.BaseDirectory, "content", "Textures", "Icon", "Glowpath.png");

    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "content", GlowpathGame.DefaultFont + ".ttf");

    // At the size the command line asks for, if it does; the stored size is applied when the window is placed.
    private static (NativeWindow? Window, string? Refused) OpenWindow(LaunchOptions options)
    {
        try
        {
            var window = NativeWindow.Open(Title, options.Size ?? ScreenSize.Default);
            StartupMarks.Mark("init_window");
            return (window, null);
        }
        catch (InvalidOperationException error)
        {
            return (null, error.Message);
        }
    }
}
