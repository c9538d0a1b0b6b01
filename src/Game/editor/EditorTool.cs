using Engine.Input;

// One entry of the editor's palette: a piece to place (with the key that places it at the cursor, the level file's
// own letter where it is a letter), or the link tool.
public sealed record EditorTool(string Name, BoardTile? Tile, KeyCode Key, int Phrase)
{
    /// <summary>What the piece is, for one whose name alone does not say it.</summary>
    public int? Note => Tile == BoardTile.PlaybackHazard ? EditorPhrases.PLAYBACK_HAZARD_NOTE : null;

    public static readonly EditorTool Link = new("Link", null, KeyCode.K, EditorPhrases.LINK);

    // The pieces in their kinds' order, each with its kind's key, then the link tool.
    public static readonly IReadOnlyList<EditorTool> Palette =
    [
        .. PieceKinds.All.Select((kind, index) => new EditorTool(kind.Tile.ToString(), kind.Tile, kind.EditorKey,
            EditorPhrases.FIRST_PIECE + index)),
        Link,
    ];
}
