namespace Glowpath.Rules;

// A board compiled for the rules: one standing piece and one slot per cell, and where each piece's bit lies in a
// play state. State bits, from the lowest: the charge's cell, one bit per lamp (lit), glass (broken), hazard
// (destroyed: fixed ones first, then moving ones) and button (pressed), then one cell per block, then one bit per
// block that rests against a dangerous button it struck.
public sealed class RuleBoard
{
    public const int CellBits = 9;
    public const int StateBits = 128;

    private const int NoSlot = -1;

    private readonly BoardTile[] _pieces;
    private readonly int[] _slots;
    private readonly int[] _exits;
    private readonly uint[] _tracks;
    private readonly UInt128[] _doorOpeners;

    public RuleBoard(Board board)
    {
        Width = board.Width;
        Height = board.Height;
        var cells = Width * Height;
        _pieces = new BoardTile[cells];
        _slots = new int[cells];
        _exits = new int[cells];
        _tracks = new uint[cells];
        Array.Fill(_slots, NoSlot);
        Array.Fill(_exits, NoSlot);
        var lamps = new List<int>();
        var glass = new List<int>();
        var hazards = new List<int>();
        var buttons = new List<int>();
        var doors = new List<int>();
        var teleports = new List<int>();
        var blocks = new List<int>();
        for (var cell = 0; cell < cells; cell++)
        {
            var tile = board.Tiles[cell];
            _pieces[cell] = Standing(tile);
            var slots = TileKinds.Of(tile).Slot switch
            {
                TileSlot.Lamp => lamps,
                TileSlot.Glass => glass,
                TileSlot.Hazard => hazards,
                TileSlot.Button => buttons,
                TileSlot.Door => doors,
                TileSlot.Teleport => teleports,
                _ => null,
            };
            if (slots is not null)
            {
                _slots[cell] = slots.Count;
                slots.Add(cell);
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
        if (teleports.Count > 64)
        {
            throw new NotSupportedException("The rules follow at most 64 teleports.");
        }
        FixedHazardCount = hazards.Count;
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
        LampCount = lamps.Count;
        GlassCount = glass.Count;
        ButtonCount = buttons.Count;
        BlockStarts = [.. blocks];
        LampBase = CellBits;
        GlassBase = LampBase + LampCount;
        HazardBase = GlassBase + GlassCount;
        ButtonBase = HazardBase + FixedHazardCount + MovingHazardCount;
        BlockBase = ButtonBase + ButtonCount;
        RestBase = BlockBase + CellBits * BlockStarts.Length;
        if (RestBase + BlockStarts.Length > StateBits || cells >= (1 << CellBits) - 1)
        {
            throw new NotSupportedException("The board has more pieces than a play state can hold.");
        }
        _doorOpeners = new UInt128[doors.Count];
        foreach (var button in board.Buttons)
        {
            var bit = UInt128.One << (ButtonBase + _slots[IndexOf(button.Cell)]);
            foreach (var door in button.AdditionalDoors.Prepend(button.Door))
            {
                _doorOpeners[_slots[IndexOf(door)]] |= bit;
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    public int ChargeStart { get; }

    public int[] BlockStarts { get; }

    public int LampCount { get; }

    public int GlassCount { get; }

    public int FixedHazardCount { get; }

    public int MovingHazardCount { get; }

    public int ButtonCount { get; }

    public int LampBase { get; }

    public int GlassBase { get; }

    public int HazardBase { get; }

    public int ButtonBase { get; }

    public int BlockBase { get; }

    public int RestBase { get; }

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
