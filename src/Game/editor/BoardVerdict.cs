// Whether a board would be taken as a level file, and if not, why and at which cell: the file's own reason, so the
// editor and a hand-written file say the same. The player reads it in plain words; the file's message, with its
// line and column, goes to the log.
public sealed record BoardVerdict(Board? Board, string? Problem, BoardCell? Cell, LevelFileRefusal? Refusal = null)
{
    public bool Playable => Board is not null;

    /// <summary>Why the board is not a level, in the player's language; empty when it is one.</summary>
    public string Words => Refusal is { } kind ? Phrase.GetPhrase(EditorPhrases.ForRefusal(kind)) : "";

    public static BoardVerdict Of(EditorBoard editor, string fileName)
    {
        var board = editor.ToBoard();
        try
        {
            return new BoardVerdict(LevelFileParser.Parse(LevelFileWriter.Write(board), fileName), null, null);
        }
        catch (LevelFileException error)
        {
            return new BoardVerdict(null, error.Message, CellOf(error, board), error.Kind);
        }
    }

    // The writer puts the grid first, a blank line, then the links: buttons, teleports, moving hazards, blocks.
    private static BoardCell? CellOf(LevelFileException error, Board board)
    {
        if (error.Line < 1)
        {
            return null;
        }
        if (error.Line <= board.Height)
        {
            var cell = BoardSpace.CellOfText(error.Line - 1, Math.Max(error.Column, 1) - 1, board.Height);
            // No fault is a wall's own: one told at a wall (no charge, no lamp) is the whole board's.
            return board.Contains(cell) && board[cell] != BoardTile.Wall ? cell : null;
        }
        var links = board.Buttons.Select(b => b.Cell)
            .Concat(board.Teleports.Select(t => t.Cell))
            .Concat(board.MovingHazards.Select(h => h.Cell))
            .Concat(board.BlockWaits.Select(w => w.Cell))
            .ToList();
        var link = error.Line - board.Height - 2;
        return link >= 0 && link < links.Count ? links[link] : null;
    }
}
