using System.Globalization;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Writes what a run did, one line per scene loaded, event or command dispatched, or window shown or hidden:
/// "&lt;real seconds since the world started&gt; &lt;kind&gt; &lt;name&gt;", flushed per line so a crash loses nothing.
/// The seconds are the world's own real clock: simulated in a headless run, so a trace reads the same however fast
/// the machine ran it.</summary>
public sealed class TraceWriter(TextWriter writer, GameTime time) : IDisposable
{
    private readonly object _gate = new();

    // Opened before the world exists, so a path that cannot be written fails the run before a window opens.
    public static StreamWriter OpenFile(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        return new StreamWriter(path, append: false);
    }

    public void Scene(string name) => Write("scene", name);

    public void Event(string name) => Write("event", name);

    public void Command(string name) => Write("command", name);

    public void Window(string name, bool shown) => Write("window", shown ? name + " shown" : name + " hidden");

    public void Dispose()
    {
        lock (_gate)
        {
            writer.Dispose();
        }
    }

    private void Write(string kind, string name)
    {
        var seconds = time.RealTime.ToString("0.000", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            writer.WriteLine($"{seconds} {kind} {name}");
            writer.Flush();
        }
    }
}
