using Engine;
using Engine.Objects;

// A level scene while its pieces are made, one cell at a time: the pieces that links join afterwards are kept by cell.
public sealed class BoardBuild(World world, Board board, BoardPalette palette)
{
    public BoardPieces Pieces { get; } = new(world, palette);

    public Board Board { get; } = board;

    public Dictionary<BoardCell, Door> Doors { get; } = [];

    public Dictionary<BoardCell, Transform> Exits { get; } = [];

    public Dictionary<BoardCell, DoorButton> Buttons { get; } = [];

    public Dictionary<BoardCell, Teleport> Teleports { get; } = [];

    // For the pieces not made on their own cell.
    public static void Nothing(BoardBuild build, BoardCell cell)
    {
    }

    public BoardBlockWaits? WaitsOf(BoardCell cell)
    {
        foreach (var waits in Board.BlockWaits)
        {
            if (waits.Cell == cell)
            {
                return waits;
            }
        }
        return null;
    }
}
