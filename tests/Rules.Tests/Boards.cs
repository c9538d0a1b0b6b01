namespace Rules.Tests;

// Small boards drawn as text, with the links a drawing cannot show.
internal static class Boards
{
    public static Board Parse(string grid, params string[] links)
    {
        var text = grid.Trim('\n') + "\n" + (links.Length > 0 ? "\n" + string.Join('\n', links) + "\n" : "");
        return LevelFileParser.Parse(text, "test.txt");
    }
}
