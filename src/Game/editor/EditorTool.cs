using Engine.Input;

// One entry of the editor's palette: a piece to place (with the key that places it at the cursor, the level file's
// own letter where it is a letter), or the link tool.
public sealed record EditorTool(string Name, BoardTile? Tile, KeyCode Key, int Phrase)
{
    public static readonly EditorTool Link = new("Link", null, KeyCode.K, EditorPhrases.LINK);

    public static readonly IReadOnlyList<EditorTool> Palette =
    [
        Piece(BoardTile.Wall, KeyCode.W, 0),
        Piece(BoardTile.Floor, KeyCode.F, 1),
        Piece(BoardTile.Charge, KeyCode.C, 2),
        Piece(BoardTile.Lamp, KeyCode.L, 3),
        Piece(BoardTile.Hazard, KeyCode.X, 4),
        Piece(BoardTile.PlaybackHazard, KeyCode.P, 5),
        Piece(BoardTile.Glass, KeyCode.G, 6),
        Piece(BoardTile.Block, KeyCode.O, 7),
        Piece(BoardTile.Door, KeyCode.D, 8),
        Piece(BoardTile.Button, KeyCode.B, 9),
        Piece(BoardTile.DangerButton, KeyCode.N, 10),
        Piece(BoardTile.Teleport, KeyCode.T, 11),
        Piece(BoardTile.Exit, KeyCode.E, 12),
        Piece(BoardTile.MovingHazard, KeyCode.M, 13),
        Link,
    ];

    private static EditorTool Piece(BoardTile tile, KeyCode key, int index) =>
        new(tile.ToString(), tile, key, EditorPhrases.FIRST_PIECE + index);
}
