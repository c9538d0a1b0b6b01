// The characters and words of a level file, shared by the reader and the writer so the two cannot drift apart.
public static class LevelFileLegend
{
    public const char Comment = ';';

    public const string Button = "button";
    public const string Opens = "opens";
    public const string Teleport = "teleport";
    public const string Exit = "exit";
    public const string Moving = "moving";
    public const string Point1 = "point1";
    public const string Point2 = "point2";
    public const string Speed = "speed";
    public const string First = "first";
    public const string Block = "block";
    public const string Explosion = "explosion";
    public const string Door = "door";

    // A pack's lines about each board, matched in any case.
    public const string TitleKey = "Title:";
    public const string AuthorKey = "Author:";
    public const string SolutionKey = "Solution:";

    // Each tile's character is part of its kind.
    public static bool TryGetTile(char symbol, out BoardTile tile)
    {
        var kind = TileKinds.OfSymbol(symbol);
        tile = kind?.Tile ?? default;
        return kind is not null;
    }

    public static char SymbolOf(BoardTile tile) => TileKinds.Of(tile).Symbol;
}
