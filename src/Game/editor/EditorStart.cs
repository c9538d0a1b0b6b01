using Glowpath.Rules;

/// <summary>A board the editor opens on when the game starts: its name when that is one a level may have, and the
/// file in the levels folder it is, if it is one (saving again replaces that file without asking).</summary>
public sealed record EditorStart(EditorBoard Board, string Name, string? SavedFile)
{
    public static EditorStart Of(Board board, string name, string? savedFile = null) =>
        new(EditorBoard.From(board), LevelName.Check(name) == LevelName.Problem.None ? name : "", savedFile);
}
