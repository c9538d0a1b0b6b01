// A level file that cannot be read, with the place of the fault in the form editors jump to.
public sealed class LevelFileException(string fileName, int line, int column, string problem)
    : Exception($"{fileName}:{line}:{column}: {problem}")
{
    public string FileName { get; } = fileName;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public string Problem { get; } = problem;
}
