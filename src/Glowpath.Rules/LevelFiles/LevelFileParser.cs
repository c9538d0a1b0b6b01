// Reads a level file: the grid first, then its links. Any fault stops the read with its place in the file.
public static class LevelFileParser
{
    public static Board Parse(string text, string fileName)
    {
        var source = new LevelFileSource(fileName, text);
        return LevelFileLinks.Read(source, LevelFileGrid.Read(source));
    }
}
