namespace Soak;

// The last commands of a run with what each left on the screen, printed when a stuck board is first seen, so a fault
// found deep in a long run can be read without playing it again under a debugger.
public sealed class SoakTrail(int length)
{
    private readonly Queue<string> _lines = new();
    private readonly HashSet<string> _shown = [];

    public string Windows => _shown.Count == 0 ? "no window" : string.Join(", ", _shown.Order());

    public void Window(string window, bool shown)
    {
        if (shown)
        {
            _shown.Add(window);
        }
        else
        {
            _shown.Remove(window);
        }
    }

    // A new game starts with nothing shown.
    public void Restarted(string launch)
    {
        _shown.Clear();
        Note($"start {launch}");
    }

    public void Note(string line)
    {
        if (_lines.Count == length)
        {
            _lines.Dequeue();
        }
        _lines.Enqueue(line);
    }

    public IEnumerable<string> Lines => _lines;
}
