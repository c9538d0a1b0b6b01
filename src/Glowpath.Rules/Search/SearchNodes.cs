namespace Glowpath.Rules.Search;

// The positions a search has met, each once, with the node it came from, the move that led there and how many moves
// that way took. Plain arrays and an open-addressing index of node numbers rather than a set of records: a position
// costs about 30 bytes, where a HashSet beside the node arrays took twice that, and the arrays are kept from one
// search to the next.
internal sealed class SearchNodes
{
    private const int FirstCapacity = 1024;

    // An index entry is node number + 1 in its low bits and a few more bits of the position's hash above them, so a
    // probe compares the whole position (a read far off in the state array) only when those bits agree.
    private const int NodeBits = 26;
    private const uint NodeMask = (1u << NodeBits) - 1;
    private const int TagBits = 32 - NodeBits;

    private UInt128[] _states = new UInt128[FirstCapacity];
    private int[] _parents = new int[FirstCapacity];
    private byte[] _moves = new byte[FirstCapacity];
    private ushort[] _depths = new ushort[FirstCapacity];

    // An entry at each slot, 0 where empty; at most half full, so a probe rarely walks far.
    private uint[] _index = new uint[FirstCapacity * 2];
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

    public bool Contains(PlayState state) => _index[SlotOf(state.Bits, out _)] != 0;

    // The position's node, or -1 when it was never met.
    public int Find(PlayState state) => (int)(_index[SlotOf(state.Bits, out _)] & NodeMask) - 1;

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
        var slot = SlotOf(state.Bits, out var tag);
        if (_index[slot] != 0)
        {
            return false;
        }
        if (Count == _states.Length)
        {
            Grow();
            slot = SlotOf(state.Bits, out tag);
        }
        _states[Count] = state.Bits;
        _parents[Count] = parent;
        _moves[Count] = move;
        _depths[Count] = (ushort)depth;
        _index[slot] = (uint)++Count | tag;
        return true;
    }

    // The slot that holds the state, or the empty one where it would go, with the hash bits its entry keeps.
    private int SlotOf(UInt128 bits, out uint tag)
    {
        var mask = (ulong)_index.Length - 1;
        var hash = Hash(bits);
        tag = TagOf(hash);
        for (var slot = hash >> _shift; ; slot = (slot + 1) & mask)
        {
            var entry = _index[slot];
            if (entry == 0 || ((entry & ~NodeMask) == tag && _states[(entry & NodeMask) - 1] == bits))
            {
                return (int)slot;
            }
        }
    }

    // The hash bits just below those that pick the slot.
    private uint TagOf(ulong hash) => (uint)(hash >> (_shift - TagBits)) << NodeBits;

    // Both halves multiplied in, and the product's top bits taken as the slot: those depend on every bit of the
    // state, so neighbouring charge and block cells land far apart.
    private static ulong Hash(UInt128 bits) =>
        ((ulong)bits ^ ((ulong)(bits >> 64) * 0x9E3779B97F4A7C15UL)) * 0xBF58476D1CE4E5B9UL;

    private void Grow()
    {
        var capacity = _states.Length * 2;
        if (capacity > NodeMask)
        {
            throw new NotSupportedException($"A search keeps at most {NodeMask - 1} positions.");
        }
        Array.Resize(ref _states, capacity);
        Array.Resize(ref _parents, capacity);
        Array.Resize(ref _moves, capacity);
        Array.Resize(ref _depths, capacity);
        _index = new uint[capacity * 2];
        _shift--;
        var mask = (ulong)_index.Length - 1;
        for (var node = 0; node < Count; node++)
        {
            var hash = Hash(_states[node]);
            var slot = hash >> _shift;
            while (_index[slot] != 0)
            {
                slot = (slot + 1) & mask;
            }
            _index[slot] = (uint)(node + 1) | TagOf(hash);
        }
    }
}
