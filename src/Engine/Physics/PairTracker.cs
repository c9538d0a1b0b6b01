namespace Engine.Physics;

/// <summary>Remembers which pairs touched last step and tells, at the end of this one, which began and which ended.</summary>
internal sealed class PairTracker
{
    private List<ColliderPair> _previous = new();
    private List<ColliderPair> _current = new();

    public void Add(in ColliderPair pair) => _current.Add(pair);

    /// <summary>Closes the step: new pairs go to <paramref name="began"/>, vanished ones to <paramref name="ended"/>.</summary>
    /// <remarks>Both lists are sorted by pair, so one merge walk finds the differences, in creation order.</remarks>
    public void Commit(List<ColliderPair> began, List<ColliderPair> ended)
    {
        _current.Sort();
        int p = 0, c = 0;
        while (p < _previous.Count || c < _current.Count)
        {
            if (c == _current.Count || (p < _previous.Count && _previous[p].Key < _current[c].Key))
            {
                ended.Add(_previous[p++]);
            }
            else if (p == _previous.Count || _current[c].Key < _previous[p].Key)
            {
                began.Add(_current[c++]);
            }
            else
            {
                p++;
                c++;
            }
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }
}
