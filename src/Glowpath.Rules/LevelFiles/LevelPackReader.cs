using Glowpath.Rules;
using static LevelFileLegend;

// Reads a pack: several boards in one file, each begun by its "Title:" line, with an "Author:" and the "Solution:"
// its maker states. Each board is read by the level file's own grammar, and a fault names the pack's line and
// column, so a broken board costs only itself and the others are still read.
public static class LevelPackReader
{
    /// <summary>True for a text with a "Title:" line: a pack rather than a single level file.</summary>
    public static bool IsPack(string text) =>
        new LevelFileSource("", text).Lines.Any(line => PackKeyLine.Of(line) is { Key: TitleKey });

    /// <summary>Every board of the pack in its order, read or refused; none for a pack of comments only.</summary>
    public static IReadOnlyList<LevelPackEntry> Parse(string text, string fileName)
    {
        var source = new LevelFileSource(fileName, text);
        var entries = new List<LevelPackEntry>();
        var start = -1;
        for (var index = 0; index <= source.Lines.Count; index++)
        {
            if (index < source.Lines.Count && PackKeyLine.Of(source.Lines[index]) is not { Key: TitleKey })
            {
                continue;
            }
            if (start >= 0)
            {
                entries.Add(ReadBoard(source, start, index));
            }
            else if (FirstDrawnLine(source, index) is { } stray)
            {
                // Whatever stands before the first title has no name to be saved under.
                entries.Add(new LevelPackEntry(stray + 1, "", null, source.Fault(stray, 1, LevelFileRefusal.NoTitle,
                    $"a board begins with its '{TitleKey}' line")));
            }
            start = index;
        }
        return entries;
    }

    private static int? FirstDrawnLine(LevelFileSource source, int end)
    {
        for (var index = 0; index < end; index++)
        {
            if (!source.IsBlank(index) && !source.IsComment(index))
            {
                return index;
            }
        }
        return null;
    }

    // The lines from the title up to the next one. The pack's own lines are read here and handed on as comments, so
    // the board's lines keep their numbers.
    private static LevelPackEntry ReadBoard(LevelFileSource source, int start, int end)
    {
        var title = PackKeyLine.Of(source.Lines[start])!.Value.Text;
        var header = new Header(source);
        try
        {
            var lines = new string[end - start];
            for (var index = start; index < end; index++)
            {
                var key = PackKeyLine.Of(source.Lines[index]);
                lines[index - start] = key is null ? source.Lines[index] : Comment.ToString();
                if (key is { } line)
                {
                    header.Read(index, line);
                }
            }
            var board = LevelFileParser.Parse(string.Join('\n', lines), source.FileName, start);
            return new LevelPackEntry(start + 1, title, new PackedBoard(title, header.Author, board, header.Solution), null);
        }
        catch (LevelFileException refused)
        {
            return new LevelPackEntry(start + 1, title, null, refused);
        }
    }

    private sealed class Header(LevelFileSource source)
    {
        private int? _authorLine;
        private int? _solutionLine;

        public string? Author { get; private set; }

        public Direction[]? Solution { get; private set; }

        // Only a board's first line is a title: any later one begins the next board.
        public void Read(int index, PackKeyLine line)
        {
            switch (line.Key)
            {
                case TitleKey:
                    Named(index, line, LevelFileRefusal.NoTitle, "title");
                    break;
                case AuthorKey:
                    Once(index, line, ref _authorLine);
                    Author = Named(index, line, LevelFileRefusal.BadPackLine, "author");
                    break;
                default:
                    Once(index, line, ref _solutionLine);
                    Solution = Moves(index, line);
                    break;
            }
        }

        private void Once(int index, PackKeyLine line, ref int? seen)
        {
            if (seen is { } first)
            {
                throw source.Fault(index, 1, LevelFileRefusal.BadPackLine,
                    $"a second '{line.Key}' line; the first is on line {first + 1}");
            }
            seen = index;
        }

        private string Named(int index, PackKeyLine line, LevelFileRefusal kind, string what) => line.Text.Length > 0
            ? line.Text
            : throw source.Fault(index, line.TextColumn, kind, $"the '{line.Key}' line names no {what}");

        // Letters of L, R, U and D, blanks between them or not; a comment may follow.
        private Direction[] Moves(int index, PackKeyLine line)
        {
            var text = source.Lines[index];
            var moves = new List<Direction>();
            for (var column = line.TextColumn - 1; column < text.Length && text[column] != Comment; column++)
            {
                if (char.IsWhiteSpace(text[column]))
                {
                    continue;
                }
                moves.Add(Directions.OfLetter(text[column]) ?? throw source.Fault(index, column + 1,
                    LevelFileRefusal.BadPackLine, $"'{text[column]}' is not a move; the moves are L, R, U and D"));
            }
            return moves.Count > 0
                ? [.. moves]
                : throw source.Fault(index, line.TextColumn, LevelFileRefusal.BadPackLine, $"the '{line.Key}' line names no move");
        }
    }
}
