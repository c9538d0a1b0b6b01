using System.Collections;

namespace Glowpath.Rules.Search;

// Which bits of a play state can still matter, by where the charge is. The charge and the blocks it can push only
// ever move between cells that are not walls, lamps or buttons (those never give way), and a teleport carries them
// on to its exit; what lies beyond their reach from the charge's cell can no longer be struck, broken or opened.
// So a dark lamp out of reach means the board cannot be cleared any more, and glass, hazards and buttons out of reach
// (with every door of the button) may be forgotten: states that differ only in them play on alike.
public sealed class Relevance
{
    private readonly UInt128[] _mattersFrom;
    private readonly UInt128 _lamps;
    private readonly UInt128 _kept;

    public Relevance(RuleBoard board)
    {
        var cells = board.Width * board.Height;
        _lamps = ((UInt128.One << board.LampCount) - 1) << board.LampBase;
        var pieceBits = ((UInt128.One << (board.BlockBase - board.LampBase)) - 1) << board.LampBase;
        _kept = ~pieceBits | _lamps;
        var pieces = PiecesByBit(board, cells);
        _mattersFrom = new UInt128[cells];
        for (var cell = 0; cell < cells; cell++)
        {
            if (!Passable(board, cell))
            {
                continue;
            }
            var reach = Reach(board, cell, cells);
            foreach (var (bit, touched) in pieces)
            {
                if (touched.Any(reach.Get))
                {
                    _mattersFrom[cell] |= UInt128.One << bit;
                }
            }
        }
    }

    // Null when a dark lamp is out of reach; otherwise the state with what can no longer matter cleared.
    public PlayState? Forget(PlayState state)
    {
        var matters = _mattersFrom[state.Charge];
        if ((~state.Bits & _lamps & ~matters) != UInt128.Zero)
        {
            return null;
        }
        return new PlayState(state.Bits & (matters | _kept));
    }

    private static bool Passable(RuleBoard board, int cell) => TileKinds.Of(board.PieceAt(cell)).GivesWay;

    // Every state bit with the cells whose reach makes it matter, as its slot declares (a lamp or button is struck
    // from beside it, glass and hazards are met on their cell), a moving hazard anywhere on its track, and a button
    // also counts through its doors.
    private static Dictionary<int, List<int>> PiecesByBit(RuleBoard board, int cells)
    {
        var pieces = new Dictionary<int, List<int>>();
        void Add(int bit, IEnumerable<int> touched)
        {
            pieces.TryAdd(bit, []);
            pieces[bit].AddRange(touched);
        }
        for (var cell = 0; cell < cells; cell++)
        {
            var first = board.StateBitOf(cell);
            if (first >= 0)
            {
                var touched = board.SlotKindOf(cell).MattersFrom switch
                {
                    StateReach.Beside => Beside(board, cell),
                    StateReach.OnCell => [cell],
                    _ => [],
                };
                for (var bit = first; bit < first + board.SlotKindOf(cell).StateBits; bit++)
                {
                    Add(bit, touched);
                }
            }
            var openers = board.PieceAt(cell) == BoardTile.Door ? board.DoorOpeners(cell) : UInt128.Zero;
            for (var bit = 0; openers != UInt128.Zero; bit++, openers >>= 1)
            {
                if ((openers & UInt128.One) != UInt128.Zero)
                {
                    Add(bit, [cell]);
                }
            }
        }
        for (var hazard = 0; hazard < board.MovingHazardCount; hazard++)
        {
            Add(board.MovingHazardBit(hazard),
                Enumerable.Range(0, cells).Where(cell => (board.TracksAt(cell) >> hazard & 1) != 0));
        }
        return pieces;
    }

    private static int[] Beside(RuleBoard board, int cell) =>
        [.. new[] { cell - 1, cell + 1, cell - board.Width, cell + board.Width }.Where(next => next >= 0 &&
            next < board.Width * board.Height)];

    private static BitArray Reach(RuleBoard board, int from, int cells)
    {
        var reached = new BitArray(cells);
        var queue = new Queue<int>();
        reached[from] = true;
        queue.Enqueue(from);
        while (queue.TryDequeue(out var cell))
        {
            var exit = board.PieceAt(cell) == BoardTile.Teleport ? board.ExitOf(cell) : -1;
            foreach (var next in Beside(board, cell).Append(exit))
            {
                if (next >= 0 && !reached[next] && Passable(board, next))
                {
                    reached[next] = true;
                    queue.Enqueue(next);
                }
            }
        }
        return reached;
    }
}
