using Glowpath.Rules;

namespace LevelLab.DeadWeight;

// A level file as the dead-weight check reads it: the board, the cells of the pieces its comments keep, and the
// comment lines before the grid, which a rewritten file keeps.
public sealed record LevelFile(int Level, string Path, Board? Board, IReadOnlyList<BoardCell> Kept, string Header,
    string? Problem)
{
    public static LevelFile Read(DirectoryInfo folder, int level)
    {
        var path = System.IO.Path.Combine(folder.FullName, $"Level_{level}.txt");
        if (LevelScenes.Read(path, out var problem) is not { } board)
        {
            return new LevelFile(level, path, null, [], "", problem);
        }
        var text = File.ReadAllText(path);
        var kept = KeptPieces.Read(text);
        return new LevelFile(level, path, board, [.. kept.Select(piece => piece.Cell)], KeptPieces.Header(text),
            KeptPieces.Problem(board, kept));
    }

    public void Write(Board board) => File.WriteAllText(Path, Header + LevelFileWriter.Write(board));
}
