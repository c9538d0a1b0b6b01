using System.Globalization;
using Engine.Timing;

namespace Engine.Diagnostics;

/// <summary>Appends log lines to a file, flushed per line so a crash loses nothing. A file that cannot be opened or
/// written (a read-only folder, a full disk) is reported once on the fallback writer and then left alone: the log
/// must never be what stops the game.</summary>
/// <remarks>The file is kept within its size limit by rolling it over to the same name plus ".1". A file already at
/// the limit rolls before the run writes anything, so the run starts a fresh one; a run that fills it rolls once
/// (the ".1" file then holds the run's first lines), and after that starts the file again each time it fills, so
/// what a run began with and what it did last are both kept.</remarks>
public sealed class FileLogSink
{
    public const long DefaultSizeLimit = 1024 * 1024;

    private readonly string _path;
    private readonly TextWriter _report;
    private readonly IWallClock _wallClock;
    private readonly long _sizeLimit;
    private StreamWriter? _writer;
    private bool _rolledThisRun;
    private bool _failed;

    /// <param name="report">Where the one report of a failure goes; standard error in the game.</param>
    public FileLogSink(string path, TextWriter report, IWallClock wallClock, long sizeLimit = DefaultSizeLimit)
    {
        _path = path;
        _report = report;
        _wallClock = wallClock;
        _sizeLimit = sizeLimit;
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
            if (File.Exists(path) && new FileInfo(path).Length >= sizeLimit)
            {
                File.Move(path, RolledPath, overwrite: true);
            }
            _writer = Open(append: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail("cannot be opened", error);
        }
    }

    /// <summary>Where the lines before the last roll-over are.</summary>
    public string RolledPath => _path + ".1";

    public void Write(LogLevel level, string message)
    {
        if (_writer is null)
        {
            return;
        }
        try
        {
            var line = Line(level, message);
            // A device such as /dev/full has no length to keep within.
            var stream = _writer.BaseStream;
            if (stream.CanSeek && stream.Length > 0
                && stream.Length + _writer.Encoding.GetByteCount(line) >= _sizeLimit)
            {
                RollOver();
            }
            _writer!.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail("cannot be written", error);
        }
    }

    private void RollOver()
    {
        _writer!.Dispose();
        _writer = null;
        var rolledName = Path.GetFileName(RolledPath);
        string note;
        if (_rolledThisRun)
        {
            note = $"The log was full again; this run's lines between {rolledName} and here were dropped.";
        }
        else
        {
            File.Move(_path, RolledPath, overwrite: true);
            _rolledThisRun = true;
            note = $"The log was full; this run's earlier lines are in {rolledName}.";
        }
        _writer = Open(append: false);
        _writer.WriteLine(Line(LogLevel.Info, note));
    }

    private string Line(LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{_wallClock.Now:O} [{level}] {message}");

    private StreamWriter Open(bool append) => new(_path, append) { AutoFlush = true };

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
