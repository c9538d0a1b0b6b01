using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Glowpath;

// The files a run writes to: the log and the store in the data folder, and the trace. One that cannot be made
// (no permission, a file where a folder must go) ends the run in one line on standard error, not an exception.
internal sealed record LaunchFiles(string Folder, Log Log, KeyValueStore Store, TextWriter? Trace)
{
    public static LaunchFiles? Open(LaunchOptions options)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        var data = Attempt($"the data folder {dataFolder}", () =>
        {
            var log = new Log();
            log.AddWriter(Console.Error);
            log.AddFile(Path.Combine(dataFolder, Launcher.LogFileName), new SystemWallClock(), Console.Error);
            // Read beside the window's opening, this first line also loads the local time zone that stamps every
            // line, which takes longer than some whole steps of the start-up, off the main thread.
            log.Info($"Glowpath started with the data folder {dataFolder}.");
            return new LaunchFiles(dataFolder, log, KeyValueStore.Open(dataFolder, log, new SystemWallClock()), null);
        });
        if (data is null || options.TracePath is not { } tracePath)
        {
            return data;
        }
        var trace = Attempt($"the trace file {tracePath}", () => TraceWriter.OpenFile(tracePath));
        return trace is null ? null : data with { Trace = trace };
    }

    private static T? Attempt<T>(string what, Func<T> open) where T : class
    {
        try
        {
            return open();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(VisibleText.Escape($"Glowpath cannot use {what}: {error.Message}"));
            return null;
        }
    }
}
