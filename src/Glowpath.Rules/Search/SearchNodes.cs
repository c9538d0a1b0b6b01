namespace Glowpath.Rules.Search;

// The positions a search has met, each once, with the node it came from, the move that led there and how many moves
// that way took. Plain arrays and an open-addressing index of node numbers rather than a set of records: a position
// costs about 30 bytes, where a HashSet beside the node arrays took twice that, and the arrays are kept from one
// search to the next.
internal sealed class SearchNodes
{
    private const int FirstCapacity = 1024;

    private UInt128[] _states = new UInt128[FirstCapacity];
    private int[] _parents = new int[FirstCapacity];
    private byte[] _moves = new byte[FirstCapacity];
    private ushort[] _depths = new ushort[FirstCapacity];

    // Node number + 1 at each slot, 0 where empty; at most half full, so a probe rarely walks far.
    private int[] _index = new int[FirstCapacity * 2];
    private int _shift = 64 - 11;

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(_index);
        Count = 0;
    }

    public PlayState StateOf(int node) => new(_states[node]);

    public int ParentOf(int node) => _parents[node];

    public byte MoveOf(int node) => _moves[node];

    public int DepthOf(int node) => _depths[node];

    public bool Contains(PlayState state) => _index[SlotOf(state.Bits)] != 0;

    // The position's node, or -1 when it was never met.
    public int Find(PlayState state) => _index[SlotOf(state.Bits)] - 1;

    // A shorter way to a known position.
    public void Reroute(int node, int parent, byte move, int depth)
    {
        _parents[node] = parent;
        _moves[node] = move;
        _depths[node] = (ushort)depth;
    }

    // False when the position is already known; its first way there stays.
    public bool Add(PlayState state, int parent, byte move, int depth)
    {
        var slot = SlotOf(state.Bits);
        if (_index[slot] != 0)
        {
            return false;
        }
        if (Count == _states.Length)
        {
            Grow();
            slot = SlotOf(state.Bits);
        }
        _states[Count] = state.Bits;
        _parents[Count] = parent;
        _moves[Count] = move;
        _depths[Count] = (ushort)depth;
        _index[slot] = ++Count;
        return true;
    }

    // The slot that holds the state, or the empty one where it would go.
    private int SlotOf(UInt128 bits)
    {
        var mask = (ulong)_index.Length - 1;
        for (var slot = Hash(bits) >> _shift; ; slot = (slot + 1) & mask)
        {
            var node = _index[slot];
            if (node == 0 || _states[node - 1] == bits)
            {
                return (int)slot;
            }
        }
    }

    // Both halves multiplied in, and the product's top bits taken as the slot: those depend on every bit of the
    // state, so neighbouring charge and block cells land far apart.
    private static ulong Hash(UInt128 bits) =>
        ((ulong)bits ^ ((ulong)(bits >> 64) * 0x9E3779B97F4A7C15UL)) * 0xBF58476D1CE4E5B9UL;

    private void Grow()
    {
        var capacity = _states.Length * 2;
        Array.Resize(ref _states, capacity);
        Array.Resize(ref _parents, capacity);
        Array.Resize(ref _moves, capacity);
        Array.Resize(ref _depths, capacity);
        _index = new int[capacity * 2];
        _shift--;
        var mask = (ulong)_index.Length - 1;
        for (var node = 0; node < Count; node++)
        {
            var slot = Hash(_states[node]) >> _shift;
            while (_index[slot] != 0)
            {
                slot = (slot + 1) & mask;
            }
            _index[slot] = node + 1;
        }
    }
}
