using Engine;
using Engine.Objects;
using Engine.Rendering;

// A level scene while its pieces are made, one cell at a time: what every piece's maker needs, and the pieces that
// links join afterwards, kept by cell.
public sealed class BoardBuild(World world, Board board, BoardPalette palette)
{
    public World World { get; } = world;

    public Board Board { get; } = board;

    public BoardPalette Palette { get; } = palette;

    public BoardMarks Marks { get; } = new(world);

    public Dictionary<BoardCell, Door> Doors { get; } = [];

    public Dictionary<BoardCell, Transform> Exits { get; } = [];

    public Dictionary<BoardCell, DoorButton> Buttons { get; } = [];

    public Dictionary<BoardCell, Teleport> Teleports { get; } = [];

    // For the pieces not made on their own cell.
    public static void Nothing(BoardBuild build, BoardCell cell)
    {
    }

    // The piece's object on its cell, named and tagged as its kind says.
    public GameObject Placed(BoardTile tile, BoardCell cell)
    {
        var kind = PieceKinds.Of(tile);
        return BoardShapes.Piece(World, kind.Name, cell, kind.Tag);
    }

    // The kind's own picture and tint, at its size unless a part of the piece is drawn smaller.
    public SpriteRenderer Look(GameObject obj, BoardTile tile, int order, float? size = null)
    {
        var look = PieceKinds.Of(tile).Look;
        return BoardShapes.Picture(World, obj, look.Picture, look.Colour(Palette), size ?? look.Size, order);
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
