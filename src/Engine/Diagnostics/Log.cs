using Engine.Timing;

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

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    /// <summary>Writes every message as a line "[level] message", as to standard error.</summary>
    public void AddWriter(TextWriter writer) => AddSink((level, message) => writer.WriteLine($"[{level}] {message}"));

    /// <summary>Appends every message to a file, stamped with the wall clock's time; a file that fails is reported
    /// once on <paramref name="problems"/> and skipped.</summary>
    public void AddFile(string path, IWallClock wallClock, TextWriter problems) =>
        AddSink(new FileLogSink(path, problems, wallClock).Write);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    // An interpolated message takes these, so its numbers come out alike whatever the machine's culture.
    public void Info(ref LogText message) => Write(LogLevel.Info, message.ToStringAndClear());

    public void Warning(ref LogText message) => Write(LogLevel.Warning, message.ToStringAndClear());

    public void Error(ref LogText message) => Write(LogLevel.Error, message.ToStringAndClear());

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
