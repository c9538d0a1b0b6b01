using Engine.Timing;

namespace Engine.Diagnostics;

/// <summary>Appends log lines to a file, flushed per line so a crash loses nothing. A file that cannot be opened or
/// written (a read-only folder, a full disk) is reported once on the fallback writer and then left alone: the log
/// must never be what stops the game.</summary>
public sealed class FileLogSink
{
    private readonly string _path;
    private readonly TextWriter _report;
    private readonly IWallClock _wallClock;
    private StreamWriter? _writer;
    private bool _failed;

    /// <param name="report">Where the one report of a failure goes; standard error in the game.</param>
    public FileLogSink(string path, TextWriter report, IWallClock wallClock)
    {
        _path = path;
        _report = report;
        _wallClock = wallClock;
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
            _writer = new StreamWriter(path, append: true) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail("cannot be opened", error);
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_writer is null)
        {
            return;
        }
        try
        {
            _writer.WriteLine($"{_wallClock.Now:O} [{level}] {message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail("cannot be written", error);
        }
    }

    private void Fail(string what, Exception error)
    {
        if (!_failed)
        {
            _report.WriteLine($"[{LogLevel.Error}] The log file {_path} {what} ({error.Message}); "
                + "the log goes on without it.");
            _failed = true;
        }
        // Dropped rather than retried: on a full disk every line would fail again, and its buffer would only grow.
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception closeError) when (closeError is IOException or UnauthorizedAccessException)
        {
            // The line still in its buffer is the one that could not be written.
        }
    }
}
