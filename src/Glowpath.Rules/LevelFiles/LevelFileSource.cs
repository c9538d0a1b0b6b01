// The lines of one level file, and faults reported at a place in them.
internal sealed class LevelFileSource
{
    // firstLine: how many lines of the file stand before this text, so a board read out of a pack names the pack's
    // own lines.
    public LevelFileSource(string fileName, string text, int firstLine = 0)
    {
        FileName = fileName;
        FirstLine = firstLine;
        // Trailing blanks are invisible in an editor, so they never count as cells.
        Lines = text.ReplaceLineEndings("\n").Split('\n').Select(line => line.TrimEnd()).ToArray();
    }

    public string FileName { get; }

    public int FirstLine { get; }

    public IReadOnlyList<string> Lines { get; }

    public bool IsBlank(int index) => Lines[index].Length == 0;

    public bool IsComment(int index) => Lines[index].TrimStart().StartsWith(LevelFileLegend.Comment);

    // Line indices count from 0 here, and from 1 in what people read. Columns come in UTF-16 units from 1 and go
    // out in characters, so an emoji before the fault counts once, as it looks.
    public LevelFileException Fault(int index, int column, LevelFileRefusal kind, string problem) =>
        new(FileName, FirstLine + index + 1, CharacterColumn(Lines[index], column), kind, problem);

    private static int CharacterColumn(string line, int column)
    {
        var before = Math.Min(column - 1, line.Length);
        return line[..before].EnumerateRunes().Count() + (column - 1 - before) + 1;
    }
}
