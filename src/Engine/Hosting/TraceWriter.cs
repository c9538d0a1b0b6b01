using System.Globalization;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Writes what a run did, one line per scene loaded, event or command dispatched, or window shown or hidden:
/// "&lt;real seconds since the world started&gt; &lt;kind&gt; &lt;name&gt;", flushed per line so a crash loses nothing.
/// The seconds are the world's own real clock: simulated in a headless run, so a trace reads the same however fast
/// the machine ran it. A line that cannot be written (a full disk) ends the trace with one warning in the log; the
/// run goes on without it.</summary>
public sealed class TraceWriter(TextWriter writer, GameTime time, Log log) : IDisposable
{
    /// <summary>The first line of a trace file, written as the file opens.</summary>
    public const string FirstLine = "0.000 trace started";

    private readonly object _gate = new();
    private TextWriter? _writer = writer;

    /// <summary>Opens the trace file and writes its first line, before the world exists, so a file that cannot be
    /// written fails the run at its start. Throws the IO error.</summary>
    public static StreamWriter OpenFile(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        var file = new StreamWriter(path, append: false);
        try
        {
            file.WriteLine(FirstLine);
            file.Flush();
            return file;
        }
        catch (IOException)
        {
            Drop(file);
            throw;
        }
    }

    public void Scene(string name) => Write("scene", name);

    public void Event(string name) => Write("event", name);

    public void Command(string name) => Write("command", name);

    public void Window(string name, bool shown) => Write("window", shown ? name + " shown" : name + " hidden");

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(string kind, string name)
    {
        var seconds = time.RealTime.ToString("0.000", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            if (_writer is not { } open)
            {
                return;
            }
            try
            {
                open.WriteLine($"{seconds} {kind} {name}");
                open.Flush();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The trace cannot be written ({error.Message}); it stops here and the run goes on.");
                _writer = null;
                Drop(open);
            }
        }
    }

    // Closed without the line still in its buffer: that line is the one the file would not take.
    private static void Drop(TextWriter failed)
    {
        try
        {
            failed.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
