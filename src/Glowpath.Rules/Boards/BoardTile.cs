// What stands on one cell of a board when the level starts, and what each tile is to the file and the rules. A new
// piece is a value here and its entry in TileKinds; the game's side of it is in PieceKinds.
public enum BoardTile
{
    Floor,
    Wall,
    Charge,
    Lamp,
    Hazard,
    PlaybackHazard,
    Glass,
    Block,
    Door,
    Button,
    DangerButton,
    Teleport,
    Exit,
    MovingHazard,
}

// Where the charge or a block must be able to come for a piece's state to change or to count.
public enum StateReach
{
    Nowhere,
    OnCell,
    Beside,
}

/// <summary>The pieces of one kind a compiled board counts, each taking a slot (its ordinal among them) there, and
/// what each keeps in the play state: a compiled board gives every slot that keeps state its own bits, copies them
/// with the state, the search hashes and compares them and forgets them once out of reach, and the live board reads
/// them back through the piece's reading.</summary>
/// <param name="StateBits">The play-state bits each piece keeps (lit, broken, destroyed and pressed take one), 0 for
/// none.</param>
/// <param name="OneWay">Its one bit only ever goes from clear to set: the search takes a set bit the target lacks for
/// a dead end, and counts the target's bits still clear as moves left.</param>
/// <param name="MattersFrom">Where its state can still change or count, to forget it once that is out of reach.</param>
public sealed record TileSlot(string Name, int StateBits, bool OneWay, StateReach MattersFrom)
{
    public static readonly TileSlot None = new("none", 0, OneWay: false, StateReach.Nowhere);
    public static readonly TileSlot Lamp = new("lamp", 1, OneWay: true, StateReach.Beside);
    public static readonly TileSlot Glass = new("glass", 1, OneWay: true, StateReach.OnCell);
    public static readonly TileSlot Hazard = new("hazard", 1, OneWay: true, StateReach.OnCell);
    public static readonly TileSlot Button = new("button", 1, OneWay: true, StateReach.Beside);
    public static readonly TileSlot Door = new("door", 0, OneWay: false, StateReach.Nowhere);
    public static readonly TileSlot Teleport = new("teleport", 0, OneWay: false, StateReach.Nowhere);

    // In the order their bits lie in a play state: lamps, the board's goal, first.
    public static readonly IReadOnlyList<TileSlot> All = [None, Lamp, Glass, Hazard, Button, Door, Teleport];
}

/// <param name="Symbol">Its character in a level file.</param>
/// <param name="Words">What people read for it (LevelLab's reports).</param>
/// <param name="Standing">What stays put on its cell for the rules: what moves is held in the play state.</param>
/// <param name="Slot">The kind of piece a compiled board counts it among.</param>
/// <param name="GivesWay">Whether the charge or a block can ever come onto its cell.</param>
/// <param name="Removable">Whether LevelLab's deadweight may take it away to see if the board still needs it.</param>
/// <param name="Group">The colour group whose levels bring it in, from 0.</param>
public sealed record TileKind(BoardTile Tile, char Symbol, string Words, BoardTile Standing, TileSlot Slot,
    bool GivesWay, bool Removable, int Group);

public static class TileKinds
{
    // A moving hazard's start is floor with its track over it; outside playback the hazard that lets things pass
    // during it is an ordinary one.
    public static readonly IReadOnlyList<TileKind> All =
    [
        new(BoardTile.Floor, '.', "floor", BoardTile.Floor, TileSlot.None, GivesWay: true, Removable: false, 0),
        new(BoardTile.Wall, '#', "wall", BoardTile.Wall, TileSlot.None, GivesWay: false, Removable: true, 0),
        new(BoardTile.Charge, '@', "charge", BoardTile.Floor, TileSlot.None, GivesWay: true, Removable: false, 0),
        new(BoardTile.Lamp, '*', "lamp", BoardTile.Lamp, TileSlot.Lamp, GivesWay: false, Removable: false, 0),
        new(BoardTile.Hazard, 'x', "hazard", BoardTile.Hazard, TileSlot.Hazard, GivesWay: true, Removable: true, 1),
        new(BoardTile.PlaybackHazard, '~', "hazard", BoardTile.Hazard, TileSlot.Hazard, GivesWay: true,
            Removable: true, 1),
        new(BoardTile.Glass, '=', "glass", BoardTile.Glass, TileSlot.Glass, GivesWay: true, Removable: true, 3),
        new(BoardTile.Block, 'o', "block", BoardTile.Floor, TileSlot.None, GivesWay: true, Removable: true, 4),
        new(BoardTile.Door, 'D', "door", BoardTile.Door, TileSlot.Door, GivesWay: true, Removable: true, 5),
        new(BoardTile.Button, 'b', "button", BoardTile.Button, TileSlot.Button, GivesWay: false, Removable: true, 5),
        new(BoardTile.DangerButton, '!', "danger button", BoardTile.DangerButton, TileSlot.Button, GivesWay: false,
            Removable: true, 6),
        new(BoardTile.Teleport, 'T', "teleport", BoardTile.Teleport, TileSlot.Teleport, GivesWay: true,
            Removable: true, 2),
        new(BoardTile.Exit, 'E', "exit", BoardTile.Exit, TileSlot.None, GivesWay: true, Removable: false, 2),
        new(BoardTile.MovingHazard, 'M', "moving hazard", BoardTile.Floor, TileSlot.None, GivesWay: true,
            Removable: true, 6),
    ];

    private static readonly TileKind?[] ByTile = Index();

    public static TileKind Of(BoardTile tile) =>
        (int)tile >= 0 && (int)tile < ByTile.Length && ByTile[(int)tile] is { } kind
            ? kind
            : throw new ArgumentOutOfRangeException(nameof(tile), tile, "a tile with no kind");

    public static TileKind? OfSymbol(char symbol) => All.FirstOrDefault(kind => kind.Symbol == symbol);

    private static TileKind?[] Index()
    {
        var kinds = new TileKind?[Enum.GetValues<BoardTile>().Length];
        foreach (var kind in All)
        {
            kinds[(int)kind.Tile] = kind;
        }
        return kinds;
    }
}
