/*
 * Holds the mutable drawing of one level while generation runs, and turns it into a finished
 * board. A new sketch is a walled frame of free cells; the generation steps then write straight
 * into its marks and its lists of links, all keyed by the same cell index. Nothing here checks
 * that marks and links agree, so code that changes one must keep the other in step. ToBoard reads
 * them all at once and leaves the sketch unchanged, so it can be called again after each edit.
 */
namespace Glowpath.Rules.Generation;

// A board being drawn: marks per cell (index y * Width + x, as boards count), the charge's start and the links.
public sealed class Sketch
{
    public Sketch(int width, int height)
    {
        Width = width;
        Height = height;
        Marks = new Mark[width * height];
        for (var cell = 0; cell < Marks.Length; cell++)
        {
            var (x, y) = (cell % width, cell / width);
            // The walled rim lets callers look at index ± 1 and ± Width from any inner cell
            // without leaving the array.
            if (x == 0 || y == 0 || x == width - 1 || y == height - 1)
            {
                Marks[cell] = Mark.Wall;
            }
        }
    }

    /// <summary>
    /// Door lists are copied because they grow during drawing; the cell arrays in Movers stay
    /// shared between copies, so replace such an array rather than write into it.
    /// </summary>
    private Sketch(Sketch other)
    {
        Width = other.Width;
        Height = other.Height;
        Marks = (Mark[])other.Marks.Clone();
        Charge = other.Charge;
        Exits = new Dictionary<int, int>(other.Exits);
        Doors = other.Doors.ToDictionary(pair => pair.Key, pair => new List<int>(pair.Value));
        Movers = [.. other.Movers];
    }

    public int Width { get; }

    public int Height { get; }

    public Mark[] Marks { get; }

    public int Charge { get; set; }

    public Dictionary<int, int> Exits { get; } = [];

    // Each button's doors, in the order they were given.
    public Dictionary<int, List<int>> Doors { get; } = [];

    // A moving hazard travels along its cells, starting on the far end.
    public List<int[]> Movers { get; } = [];

    public Sketch Clone() => new(this);

    // Play-state bits the board would need, the last lamp counted while it waits on the ring.
    public int StateBits =>
        RuleBoard.CellBits + 1 + Movers.Count + Marks.Sum(mark => TileKinds.Of(TileOf(mark)).Slot.StateBits)
        + RuleBoard.CellBits * Marks.Count(mark => mark == Mark.Block);

    /// <summary>
    /// With Width 9, index 22 gives x 4 and y 2.
    /// </summary>
    public BoardCell CellOf(int index) => new(index % Width, index / Width);

    public Board ToBoard(IReadOnlyList<BoardBlockWaits>? waits = null)
    {
        var tiles = Marks.Select(TileOf).ToArray();
        // Start and movers have no mark of their own, so their tiles must be laid over the
        // converted marks.
        tiles[Charge] = BoardTile.Charge;
        foreach (var mover in Movers)
        {
            tiles[mover[^1]] = BoardTile.MovingHazard;
        }
        // Doors 12, 30, 41 give 12 as the button's own door and 30, 41 as the extra ones; a button
        // without doors keeps its tile but gets no link.
        var buttons = Doors.Where(pair => pair.Value.Count > 0).Select(pair => new BoardButton(CellOf(pair.Key),
            CellOf(pair.Value[0]), new BoardList<BoardCell>(pair.Value.Skip(1).Select(CellOf))));
        var teleports = Exits.Select(pair => new BoardTeleport(CellOf(pair.Key), CellOf(pair.Value)));
        var movers = Movers.Select(cells => new BoardMovingHazard(CellOf(cells[^1]), CellOf(cells[0]),
            CellOf(cells[^1]), MoverSpeed, true));
        return new Board(Width, Height, new BoardList<BoardTile>(tiles), new BoardList<BoardButton>(buttons),
            new BoardList<BoardTeleport>(teleports), new BoardList<BoardMovingHazard>(movers),
            waits is null ? BoardList<BoardBlockWaits>.Empty : new BoardList<BoardBlockWaits>(waits));
    }

    // Slow enough to watch a block catch it.
    private const float MoverSpeed = 4f;

    /// <summary>
    /// StateBits and ToBoard both come through here, so a new mark without a case makes both throw.
    /// </summary>
    private static BoardTile TileOf(Mark mark) => mark switch
    {
        Mark.Free or Mark.Floor or Mark.Track => BoardTile.Floor,
        Mark.Wall => BoardTile.Wall,
        Mark.Lamp => BoardTile.Lamp,
        Mark.Hazard => BoardTile.Hazard,
        Mark.Glass => BoardTile.Glass,
        Mark.Door => BoardTile.Door,
        Mark.Button => BoardTile.Button,
        Mark.DangerButton => BoardTile.DangerButton,
        Mark.Teleport => BoardTile.Teleport,
        Mark.Exit => BoardTile.Exit,
        Mark.Block => BoardTile.Block,
        _ => throw new ArgumentOutOfRangeException(nameof(mark), mark, "a mark no tile draws"),
    };
}
