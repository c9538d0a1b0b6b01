using Glowpath.Rules;
using static LevelFileLegend;

// What a pack said of a board beyond the board itself, kept in the comment lines above the grid of the file it is
// saved in ("; Author: Ann"), so a board imported and exported again keeps its author and solution. The level file
// reads them as the comments they are.
public static class SavedBoardNotes
{
    public static string Write(string? author, IReadOnlyList<Direction>? solution) =>
        (author is null ? "" : $"{Comment} {AuthorKey} {author}\n")
        + (solution is { Count: > 0 } ? $"{Comment} {SolutionKey} {Directions.Letters(solution)}\n" : "");

    /// <summary>The notes in the comment lines before the grid; a solution that does not read as moves is no note.</summary>
    public static (string? Author, Direction[]? Solution) Read(string text)
    {
        var source = new LevelFileSource("", text);
        (string? Author, Direction[]? Solution) notes = (null, null);
        for (var index = 0; index < source.Lines.Count && (source.IsBlank(index) || source.IsComment(index)); index++)
        {
            var note = source.IsBlank(index) ? null : PackKeyLine.Of(source.Lines[index].TrimStart()[1..]);
            if (note is { Key: AuthorKey, Text.Length: > 0 })
            {
                notes.Author ??= note.Value.Text;
            }
            else if (note is { Key: SolutionKey })
            {
                notes.Solution ??= Moves(note.Value.Text);
            }
        }
        return notes;
    }

    private static Direction[]? Moves(string letters)
    {
        var moves = letters.Where(letter => !char.IsWhiteSpace(letter)).Select(Directions.OfLetter).ToList();
        return moves.Count > 0 && moves.All(move => move is not null) ? [.. moves.Select(move => move!.Value)] : null;
    }
}
