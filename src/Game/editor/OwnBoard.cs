using Glowpath.Rules;

/// <summary>A board file played on its own when the game starts: the board, and the editor's start on it for the way
/// back from its result.</summary>
public sealed record OwnBoard(Board Board, EditorStart Edit)
{
    /// <summary>The board of a file, named after it; the file is the level of My levels it stands for when it is one.</summary>
    public static OwnBoard Of(Board board, string name, string? savedFile = null) =>
        new(board, EditorStart.Of(board, name, savedFile));

    /// <summary>Into the editor's session and on to the game scene, coloured as the level's group.</summary>
    public void Begin(int level)
    {
        EditorSession.Open(Edit.Board, Edit.Name, Edit.SavedFile);
        EditorSession.Group = (level - 1) / BoardPalette.LevelsPerGroup;
        EditorSession.Begin(Board, [], EditorSession.EditorScene);
    }
}
