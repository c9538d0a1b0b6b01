namespace Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log: one place every message goes, fanned out to its sinks (standard error, a file, tests).</summary>
public sealed class Log
{
    private readonly List<Action<LogLevel, string>> _sinks = new();
    private readonly object _gate = new();

    /// <summary>A log that writes to standard error.</summary>
    public static Log ToStandardError()
    {
        var log = new Log();
        log.AddSink(static (level, message) => Console.Error.WriteLine($"[{level}] {message}"));
        return log;
    }

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    /// <summary>Appends every message to a file; a file that fails is reported once on standard error and skipped.
    /// </summary>
    public void AddFile(string path) => AddSink(new FileLogSink(path, Console.Error).Write);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // Background loaders may log too, so the sinks are walked under a lock.
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                sink(level, message);
            }
        }
    }
}
