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
        var once = ((UInt128.One << (board.BlockBase - board.LampBase)) - 1) << board.LampBase;
        _kept = ~once | _lamps;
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

    // Every bit with the cells whose reach makes it matter: a lamp or button is struck from beside it, glass and
    // hazards are met on their cell, a moving hazard anywhere on its track, and a button also counts through its
    // doors.
    private static List<(int Bit, int[] Cells)> PiecesByBit(RuleBoard board, int cells)
    {
        var pieces = new List<(int, int[])>();
        var doorsOf = new Dictionary<int, List<int>>();
        for (var cell = 0; cell < cells; cell++)
        {
            var slot = board.SlotOf(cell);
            switch (board.PieceAt(cell))
            {
                case BoardTile.Lamp:
                    pieces.Add((board.LampBase + slot, Beside(board, cell)));
                    break;
                case BoardTile.Glass:
                    pieces.Add((board.GlassBase + slot, [cell]));
                    break;
                case BoardTile.Hazard:
                    pieces.Add((board.HazardBase + slot, [cell]));
                    break;
                case BoardTile.Door:
                    for (var button = 0; button < board.ButtonCount; button++)
                    {
                        if ((board.DoorOpeners(cell) >> (board.ButtonBase + button) & UInt128.One) != UInt128.Zero)
                        {
                            doorsOf.TryAdd(button, []);
                            doorsOf[button].Add(cell);
                        }
                    }
                    break;
            }
        }
        for (var cell = 0; cell < cells; cell++)
        {
            if (board.PieceAt(cell) is BoardTile.Button or BoardTile.DangerButton)
            {
                var slot = board.SlotOf(cell);
                pieces.Add((board.ButtonBase + slot, [.. Beside(board, cell), .. doorsOf.GetValueOrDefault(slot) ?? []]));
            }
        }
        for (var hazard = 0; hazard < board.MovingHazardCount; hazard++)
        {
            var track = Enumerable.Range(0, cells).Where(cell => (board.TracksAt(cell) >> hazard & 1) != 0).ToArray();
            pieces.Add((board.HazardBase + board.FixedHazardCount + hazard, track));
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
