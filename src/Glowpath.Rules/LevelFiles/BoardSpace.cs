using System.Numerics;

// The one place where text rows, cells and world positions meet. One world unit per cell, world y up, the bottom-left
// cell at the origin: sliding bodies snap to whole numbers, so every cell centre is a whole point.
public static class BoardSpace
{
    public static BoardCell CellOfText(int row, int column, int height) => new(column, height - 1 - row);

    public static int TextRowOf(BoardCell cell, int height) => height - 1 - cell.Y;

    public static Vector3 ToWorld(BoardCell cell, float z = 0f) => new(cell.X, cell.Y, z);
}
