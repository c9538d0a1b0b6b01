using System.Numerics;
using Engine.Input;

namespace Engine.Raylib.Input;

/// <summary>Gives touch points their phases. Raylib only reports the points down now, so a point is Began when its id
/// is new, Moved or Stationary while it stays, and Ended for one frame after it is gone.</summary>
public sealed class TouchTracker
{
    private Dictionary<int, Vector2> _previous = new();
    private Dictionary<int, Vector2> _current = new();

    public void Update(IReadOnlyList<(int Id, Vector2 Position)> down, List<TouchPoint> into)
    {
        into.Clear();
        _current.Clear();
        // By index: a foreach over the read-only list would box its enumerator on every frame.
        for (var i = 0; i < down.Count; i++)
        {
            var (id, position) = down[i];
            var phase = !_previous.TryGetValue(id, out var before) ? TouchPhase.Began
                : before == position ? TouchPhase.Stationary
                : TouchPhase.Moved;
            into.Add(new TouchPoint(id, position, phase));
            _current[id] = position;
        }
        foreach (var (id, position) in _previous)
        {
            if (!_current.ContainsKey(id))
            {
                into.Add(new TouchPoint(id, position, TouchPhase.Ended));
            }
        }
        (_previous, _current) = (_current, _previous);
    }
}
