using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Glowpath;

// The files a run writes to: the lock and the store in the data folder, the log in the state folder (the data folder
// too with --data-dir), and the trace. One that cannot be used (no permission, a file where a folder must go, another
// copy of the game on the folder) ends the run with one line for the player, not an exception.
internal sealed record LaunchFiles(string Folder, DataFolderLock Lock, Log Log, KeyValueStore Store, TextWriter? Trace)
{
    public static (LaunchFiles? Files, string? Refused) Open(LaunchOptions options)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        // Before anything is read: a copy that finds the folder taken must not even read the store it could write back.
        var folderLock = DataFolderLock.Take(dataFolder, Launcher.LockFileName);
        if (folderLock.HeldElsewhere)
        {
            return (null, $"Glowpath is already running with the data folder {dataFolder}. Close it first, or give "
                + "this copy another folder with --data-dir.");
        }
        var (data, refused) = Attempt($"the data folder {dataFolder}", () =>
        {
            var log = new Log();
            log.AddWriter(Console.Error);
            var logFile = Path.Combine(DataFolder.ResolveState(options.DataDirectory), Launcher.LogFileName);
            log.AddFile(logFile, new SystemWallClock(), Console.Error);
            // Read beside the window's opening, this first line also loads the local time zone that stamps every
            // line, which takes longer than some whole steps of the start-up, off the main thread.
            log.Info($"Glowpath {GameVersion.Text} started with the data folder {dataFolder}; the log is {logFile}.");
            if (folderLock.Problem is { } problem)
            {
                log.Warning($"The data folder cannot be locked ({problem}); another copy of the game on it would "
                    + "not be noticed.");
            }
            return new LaunchFiles(dataFolder, folderLock, log, KeyValueStore.Open(dataFolder, log, new SystemWallClock()), null);
        });
        var (trace, traceRefused) = data is null || options.TracePath is not { } tracePath
            ? (null, null)
            : Attempt($"the trace file {tracePath}", () => TraceWriter.OpenFile(tracePath));
        if (data is null || traceRefused is not null)
        {
            folderLock.Dispose();
            return (null, refused ?? traceRefused);
        }
        return (data with { Trace = trace }, null);
    }

    private static (T? Opened, string? Refused) Attempt<T>(string what, Func<T> open) where T : class
    {
        try
        {
            return (open(), null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, $"Glowpath cannot use {what}: {error.Message}");
        }
    }
}
