// The lines of one level file, and faults reported at a place in them.
internal sealed class LevelFileSource
{
    public LevelFileSource(string fileName, string text)
    {
        FileName = fileName;
        // Trailing blanks are invisible in an editor, so they never count as cells.
        Lines = text.ReplaceLineEndings("\n").Split('\n').Select(line => line.TrimEnd()).ToArray();
    }

    public string FileName { get; }

    public IReadOnlyList<string> Lines { get; }

    public bool IsBlank(int index) => Lines[index].Length == 0;

    public bool IsComment(int index) => Lines[index].TrimStart().StartsWith(LevelFileLegend.Comment);

    // Line indices count from 0 here, and from 1 in what people read.
    public LevelFileException Fault(int index, int column, string problem) =>
        new(FileName, index + 1, column, problem);
}
