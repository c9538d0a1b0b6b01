// A level file that cannot be used: "file:line:column: what is wrong", the form editors jump to, or "file: what is
// wrong" when the file as a whole cannot be read. Text taken from the file is escaped, so the message shows what is
// really there on one line.
public sealed class LevelFileException : Exception
{
    public LevelFileException(string fileName, int line, int column, LevelFileRefusal kind, string problem)
        : base($"{VisibleText.Escape(fileName)}:{line}:{column}: {VisibleText.Escape(problem)}")
    {
        FileName = fileName;
        Kind = kind;
        Line = line;
        Column = column;
        Problem = problem;
    }

    public LevelFileException(string fileName, LevelFileRefusal kind, string problem)
        : base($"{VisibleText.Escape(fileName)}: {VisibleText.Escape(problem)}")
    {
        FileName = fileName;
        Kind = kind;
        Problem = problem;
    }

    public string FileName { get; }

    /// <summary>From 1; 0 when the fault is the file as a whole.</summary>
    public int Line { get; }

    /// <summary>In characters from 1; 0 when the fault is the file as a whole.</summary>
    public int Column { get; }

    public string Problem { get; }

    public LevelFileRefusal Kind { get; }
}
