using Engine.Objects;

namespace Engine.Interface;

/// <summary>The windows open over a world's screen, oldest first. A window joins as it is shown and leaves as it is
/// hidden or destroyed, so the one on top is the one shown last that is still shown: it takes the keys, and a close is
/// its alone. Nothing needs to know which windows a screen has.</summary>
public sealed class WindowStack
{
    private readonly World _world;
    private readonly List<Entry> _open = new();

    internal WindowStack(World world) => _world = world;

    public bool AnyUp => _open.Count > 0;

    public GameObject? Top => _open.Count > 0 ? _open[^1].Window : null;

    /// <summary>The open windows' objects, oldest first.</summary>
    public IEnumerable<GameObject> Open => _open.Select(static e => e.Window);

    /// <summary>The frame a window last joined or left.</summary>
    public long ChangedFrame { get; private set; } = -1;

    /// <summary>A window is up, or one opened or closed this frame: the key that did it is nobody else's.</summary>
    public bool HoldKeys => AnyUp || ChangedFrame == _world.Time.FrameCount;

    public bool IsTop(GameObject window) => _open.Count > 0 && _open[^1].Window == window;

    public bool Contains(GameObject window) => _open.Exists(e => e.Window == window);

    /// <summary>Whether a window stands over the object: one is up, and the object is not part of the top one.</summary>
    public bool Covers(GameObject obj)
    {
        if (Top is not { } top)
        {
            return false;
        }
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == top)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Puts the window on top; <paramref name="close"/> is what closing it does. The entry's
    /// <see cref="Entry.CloseIfOnTop"/> is the one handler a close command needs.</summary>
    public Entry Join(GameObject window, Action close)
    {
        var entry = new Entry(this, window, close);
        _open.Add(entry);
        ChangedFrame = _world.Time.FrameCount;
        return entry;
    }

    /// <summary>Takes the window off the stack; null when it was not on it.</summary>
    public Entry? Leave(GameObject window)
    {
        var index = _open.FindIndex(e => e.Window == window);
        if (index < 0)
        {
            return null;
        }
        var entry = _open[index];
        _open.RemoveAt(index);
        ChangedFrame = _world.Time.FrameCount;
        return entry;
    }

    /// <summary>One open window. Its close acts only while it is on top. Handlers of a command are called oldest
    /// first, as the windows joined, so the newest window's comes last and one close shuts that window alone.</summary>
    public sealed class Entry
    {
        private readonly WindowStack _stack;
        private readonly Action _close;

        internal Entry(WindowStack stack, GameObject window, Action close)
        {
            _stack = stack;
            Window = window;
            _close = close;
        }

        public GameObject Window { get; }

        public void CloseIfOnTop()
        {
            if (_stack.IsTop(Window))
            {
                _close();
            }
        }
    }
}
