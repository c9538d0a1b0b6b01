// A level's board as it stands when the level starts: one tile per cell, and the links a grid cannot show.
public sealed record Board(
    int Width,
    int Height,
    BoardList<BoardTile> Tiles,
    BoardList<BoardButton> Buttons,
    BoardList<BoardTeleport> Teleports,
    BoardList<BoardMovingHazard> MovingHazards,
    BoardList<BoardBlockWaits> BlockWaits)
{
    public const int MaxWidth = 22;
    public const int MaxHeight = 12;

    // Tiles run along the bottom row first, as the world counts y upward.
    public BoardTile this[BoardCell cell] => Tiles[cell.Y * Width + cell.X];

    public bool Contains(BoardCell cell) => cell.X >= 0 && cell.X < Width && cell.Y >= 0 && cell.Y < Height;

    public IEnumerable<BoardCell> CellsOf(BoardTile tile)
    {
        for (var i = 0; i < Tiles.Count; i++)
        {
            if (Tiles[i] == tile)
            {
                yield return new BoardCell(i % Width, i / Width);
            }
        }
    }

    public BoardCell Charge => CellsOf(BoardTile.Charge).First();
}
