using System.Text;
using Glowpath.Rules;
using static LevelFileLegend;

// Writes boards as a pack the reader reads back to the same titles, authors, solutions and boards.
public static class LevelPackWriter
{
    public static string Write(IEnumerable<PackedBoard> boards)
    {
        var text = new StringBuilder();
        foreach (var packed in boards)
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }
            text.Append(TitleKey).Append(' ').Append(OnOneLine(packed.Title)).Append('\n');
            if (packed.Author is { } author)
            {
                text.Append(AuthorKey).Append(' ').Append(OnOneLine(author)).Append('\n');
            }
            if (packed.Solution is { Count: > 0 } solution)
            {
                text.Append(SolutionKey).Append(' ').Append(Directions.Letters(solution)).Append('\n');
            }
            text.Append(LevelFileWriter.Write(packed.Board));
        }
        return text.ToString();
    }

    // The reader trims what follows a key, and a line break would end it.
    private static string OnOneLine(string value) => value.Trim() is { Length: > 0 } trimmed && !trimmed.Any(char.IsControl)
        ? trimmed
        : throw new ArgumentException($"'{VisibleText.Escape(value)}' cannot stand on a pack's line", nameof(value));
}
