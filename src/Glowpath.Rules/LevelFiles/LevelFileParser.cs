// Reads a level file: the grid first, then its links. Any fault stops the read with its place in the file.
public static class LevelFileParser
{
    public static Board Parse(string text, string fileName) => Parse(text, fileName, 0);

    // A board that starts further down a file, as each board of a pack does.
    internal static Board Parse(string text, string fileName, int firstLine)
    {
        var source = new LevelFileSource(fileName, text, firstLine);
        return LevelFileLinks.Read(source, LevelFileGrid.Read(source));
    }
}
