// One word of a link line and the column where it starts, so a fault can point at it.
internal readonly record struct LevelFileToken(string Text, int Column)
{
    // Words are separated by blanks; a comment runs to the end of the line.
    public static List<LevelFileToken> Split(string line)
    {
        var comment = line.IndexOf(LevelFileLegend.Comment);
        var end = comment < 0 ? line.Length : comment;
        var tokens = new List<LevelFileToken>();
        var start = -1;
        for (var i = 0; i <= end; i++)
        {
            var blank = i == end || char.IsWhiteSpace(line[i]);
            if (blank && start >= 0)
            {
                tokens.Add(new LevelFileToken(line[start..i], start + 1));
                start = -1;
            }
            else if (!blank && start < 0)
            {
                start = i;
            }
        }
        return tokens;
    }
}
