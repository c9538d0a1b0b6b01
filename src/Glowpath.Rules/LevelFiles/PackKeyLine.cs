// A line of a pack about its board rather than drawing it: "Title:", "Author:" or "Solution:" and what follows.
internal readonly record struct PackKeyLine(string Key, string Text, int TextColumn)
{
    private static readonly string[] Keys = [LevelFileLegend.TitleKey, LevelFileLegend.AuthorKey, LevelFileLegend.SolutionKey];

    /// <summary>The key of a line that starts with one, blanks before it allowed; the value is the rest of the line,
    /// trimmed, and its column counts from 1.</summary>
    public static PackKeyLine? Of(string line)
    {
        var start = line.Length - line.TrimStart().Length;
        foreach (var key in Keys)
        {
            if (string.Compare(line, start, key, 0, key.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                var rest = line[(start + key.Length)..];
                return new PackKeyLine(key, rest.Trim(), line.Length - rest.TrimStart().Length + 1);
            }
        }
        return null;
    }
}
