namespace Glowpath.Rules;

// A board compiled for the rules: one standing piece and one slot per cell, and where each piece's state lies in a
// play state. State bits, from the lowest: the charge's cell, then each slot's pieces' own bits in the order of
// TileSlot.All (lamps lit, glass broken, hazards destroyed: fixed ones, then moving ones; buttons pressed), then one
// cell per block, then one bit per block that rests against a dangerous button it struck.
public sealed class RuleBoard
{
    public const int CellBits = 9;
    public const int StateBits = 128;

    private const int NoSlot = -1;

    private readonly BoardTile[] _pieces;
    private readonly int[] _slots;
    private readonly int[] _stateBits;
    private readonly TileSlot[] _slotKinds;
    private readonly int[] _exits;
    private readonly uint[] _tracks;
    private readonly UInt128[] _doorOpeners;
    private readonly int _movingHazardBase;

    public RuleBoard(Board board)
    {
        Width = board.Width;
        Height = board.Height;
        var cells = Width * Height;
        _pieces = new BoardTile[cells];
        _slots = new int[cells];
        _stateBits = new int[cells];
        _slotKinds = new TileSlot[cells];
        _exits = new int[cells];
        _tracks = new uint[cells];
        Array.Fill(_slots, NoSlot);
        Array.Fill(_stateBits, NoSlot);
        Array.Fill(_exits, NoSlot);
        var counted = TileSlot.All.ToDictionary(slot => slot, _ => new List<int>());
        var blocks = new List<int>();
        for (var cell = 0; cell < cells; cell++)
        {
            var tile = board.Tiles[cell];
            _pieces[cell] = Standing(tile);
            var slot = TileKinds.Of(tile).Slot;
            _slotKinds[cell] = slot;
            if (slot != TileSlot.None)
            {
                _slots[cell] = counted[slot].Count;
                counted[slot].Add(cell);
            }
            if (tile == BoardTile.Block)
            {
                blocks.Add(cell);
            }
            if (tile == BoardTile.Charge)
            {
                ChargeStart = cell;
            }
        }
        foreach (var teleport in board.Teleports)
        {
            _exits[IndexOf(teleport.Cell)] = IndexOf(teleport.Exit);
        }
        // A sliding block keeps one bit per pad that has carried it.
        if (counted[TileSlot.Teleport].Count > 64)
        {
            throw new NotSupportedException("The rules follow at most 64 teleports.");
        }
        FixedHazardCount = counted[TileSlot.Hazard].Count;
        MovingHazardCount = board.MovingHazards.Count;
        if (MovingHazardCount > 32)
        {
            throw new NotSupportedException("The rules follow at most 32 moving hazards.");
        }
        for (var hazard = 0; hazard < MovingHazardCount; hazard++)
        {
            foreach (var cell in TrackOf(board.MovingHazards[hazard]))
            {
                _tracks[cell] |= 1u << hazard;
            }
        }
        LampCount = counted[TileSlot.Lamp].Count;
        BlockStarts = [.. blocks];
        var bit = CellBits;
        foreach (var slot in TileSlot.All)
        {
            if (slot == TileSlot.Lamp)
            {
                LampBase = bit;
            }
            if (slot == TileSlot.Hazard)
            {
                _movingHazardBase = bit + FixedHazardCount;
            }
            foreach (var cell in counted[slot])
            {
                _stateBits[cell] = slot.StateBits == 0 ? NoSlot : bit + slot.StateBits * _slots[cell];
            }
            // Moving hazards are hazards whose cell is their track's: their bits follow the fixed ones'.
            var pieces = counted[slot].Count + (slot == TileSlot.Hazard ? MovingHazardCount : 0);
            if (slot.OneWay)
            {
                OneWayBits |= ((UInt128.One << (slot.StateBits * pieces)) - 1) << bit;
            }
            bit += slot.StateBits * pieces;
        }
        BlockBase = bit;
        RestBase = BlockBase + CellBits * BlockStarts.Length;
        if (RestBase + BlockStarts.Length > StateBits || cells >= (1 << CellBits) - 1)
        {
            throw new NotSupportedException("The board has more pieces than a play state can hold.");
        }
        _doorOpeners = new UInt128[counted[TileSlot.Door].Count];
        foreach (var button in board.Buttons)
        {
            var pressed = UInt128.One << _stateBits[IndexOf(button.Cell)];
            foreach (var door in button.AdditionalDoors.Prepend(button.Door))
            {
                _doorOpeners[_slots[IndexOf(door)]] |= pressed;
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    public int ChargeStart { get; }

    public int[] BlockStarts { get; }

    public int LampCount { get; }

    public int FixedHazardCount { get; }

    public int MovingHazardCount { get; }

    public int LampBase { get; }

    public int BlockBase { get; }

    public int RestBase { get; }

    // The bits of every piece whose state only ever goes from clear to set.
    public UInt128 OneWayBits { get; }

    // A block's cell when it no longer exists.
    public static int Gone => (1 << CellBits) - 1;

    public int IndexOf(BoardCell cell) => cell.Y * Width + cell.X;

    public BoardCell CellOf(int index) => new(index % Width, index / Width);

    public BoardTile PieceAt(int cell) => _pieces[cell];

    // The piece's ordinal among pieces of its kind, which places its bit in a play state.
    public int SlotOf(int cell) => _slots[cell];

    public int ExitOf(int teleport) => _exits[teleport];

    // The moving hazards whose track covers the cell, one bit each.
    public uint TracksAt(int cell) => _tracks[cell];

    public UInt128 DoorOpeners(int door) => _doorOpeners[_slots[door]];

    // The first play-state bit of the state the piece on the cell keeps, or -1 when it keeps none.
    public int StateBitOf(int cell) => _stateBits[cell];

    // The kind of piece the one on the cell is counted among, and so what state it keeps.
    public TileSlot SlotKindOf(int cell) => _slotKinds[cell];

    // The bit of a moving hazard, destroyed.
    public int MovingHazardBit(int hazard) => _movingHazardBase + hazard;

    public PlayState Start
    {
        get
        {
            var bits = (UInt128)(uint)ChargeStart;
            for (var block = 0; block < BlockStarts.Length; block++)
            {
                bits |= (UInt128)(uint)BlockStarts[block] << (BlockBase + CellBits * block);
            }
            return new PlayState(bits);
        }
    }

    private IEnumerable<int> TrackOf(BoardMovingHazard hazard)
    {
        var cells = new[] { hazard.Cell, hazard.Point1, hazard.Point2 };
        for (var x = cells.Min(c => c.X); x <= cells.Max(c => c.X); x++)
        {
            for (var y = cells.Min(c => c.Y); y <= cells.Max(c => c.Y); y++)
            {
                yield return IndexOf(new BoardCell(x, y));
            }
        }
    }

    // What stays put on a cell: the play state holds what moves.
    public static BoardTile Standing(BoardTile tile) => TileKinds.Of(tile).Standing;
}
