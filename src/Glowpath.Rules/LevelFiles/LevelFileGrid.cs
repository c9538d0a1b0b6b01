using System.Text;

// The drawn part of a level file: the first block of lines, one character per cell, top row first.
internal sealed class LevelFileGrid
{
    private readonly LevelFileSource _source;
    private readonly int[] _rowLines;

    private LevelFileGrid(LevelFileSource source, int[] rowLines, Board board, int nextLine)
    {
        _source = source;
        _rowLines = rowLines;
        Board = board;
        NextLine = nextLine;
    }

    // The board with its tiles and no links yet.
    public Board Board { get; }

    // The first line after the grid.
    public int NextLine { get; }

    // Top row first, as the file reads, so the first fault reported is the first one met.
    public IEnumerable<BoardCell> CellsInTextOrder()
    {
        for (var row = 0; row < Board.Height; row++)
        {
            for (var column = 0; column < Board.Width; column++)
            {
                yield return BoardSpace.CellOfText(row, column, Board.Height);
            }
        }
    }

    public LevelFileException Fault(BoardCell cell, LevelFileRefusal kind, string problem) =>
        _source.Fault(_rowLines[BoardSpace.TextRowOf(cell, Board.Height)], cell.X + 1, kind, problem);

    public static LevelFileGrid Read(LevelFileSource source)
    {
        var rowLines = FindRows(source, out var nextLine);
        var rows = new List<BoardTile[]>();
        foreach (var index in rowLines)
        {
            if (rows.Count == Board.MaxHeight)
            {
                throw source.Fault(index, 1, LevelFileRefusal.BoardTooLarge,
                    $"the board is taller than {Board.MaxHeight} rows");
            }
            var cells = ReadRow(source, index);
            if (cells.Length > Board.MaxWidth)
            {
                throw source.Fault(index, Board.MaxWidth + 1, LevelFileRefusal.BoardTooLarge,
                    $"the board is wider than {Board.MaxWidth} columns");
            }
            var width = rows.Count == 0 ? cells.Length : rows[0].Length;
            if (cells.Length != width)
            {
                throw source.Fault(index, Math.Min(cells.Length, width) + 1, LevelFileRefusal.UnevenRows,
                    $"this row has {cells.Length} cells, the first row has {width}");
            }
            rows.Add(cells);
        }
        return Build(source, rowLines, rows, nextLine);
    }

    // Every character is checked before cells are counted, so one outside the legend (an emoji, an invisible mark)
    // is named for what it is rather than miscounted as cells.
    private static BoardTile[] ReadRow(LevelFileSource source, int index)
    {
        var text = source.Lines[index];
        var cells = new BoardTile[text.Length];
        for (var column = 0; column < text.Length; column++)
        {
            if (!LevelFileLegend.TryGetTile(text[column], out cells[column]))
            {
                var character = Rune.TryGetRuneAt(text, column, out var rune) ? rune.ToString() : text[column].ToString();
                throw source.Fault(index, column + 1, LevelFileRefusal.UnknownCharacter, $"unknown character '{character}'");
            }
        }
        return cells;
    }

    private static LevelFileGrid Build(LevelFileSource source, int[] rowLines, List<BoardTile[]> rows, int nextLine)
    {
        var width = rows[0].Length;
        var height = rows.Count;
        var tiles = new BoardTile[width * height];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var cell = BoardSpace.CellOfText(row, column, height);
                tiles[cell.Y * width + cell.X] = rows[row][column];
            }
        }
        var board = new Board(width, height, new BoardList<BoardTile>(tiles), BoardList<BoardButton>.Empty,
            BoardList<BoardTeleport>.Empty, BoardList<BoardMovingHazard>.Empty, BoardList<BoardBlockWaits>.Empty);
        var grid = new LevelFileGrid(source, rowLines, board, nextLine);
        grid.CheckClosed();
        grid.CheckPieces();
        return grid;
    }

    // Comments may come before the grid and between its rows; a blank line ends it.
    private static int[] FindRows(LevelFileSource source, out int nextLine)
    {
        var rows = new List<int>();
        var index = 0;
        for (; index < source.Lines.Count; index++)
        {
            if (source.IsComment(index))
            {
                continue;
            }
            if (source.IsBlank(index))
            {
                if (rows.Count > 0)
                {
                    break;
                }
                continue;
            }
            rows.Add(index);
        }
        if (rows.Count == 0)
        {
            throw source.Fault(0, 1, LevelFileRefusal.NoBoard, "no board is drawn");
        }
        nextLine = index;
        return rows.ToArray();
    }

    // Walls all round mean no slide from any cell can leave the board, whatever opens or breaks inside.
    private void CheckClosed()
    {
        foreach (var cell in CellsInTextOrder())
        {
            var onRing = cell.X == 0 || cell.Y == 0 || cell.X == Board.Width - 1 || cell.Y == Board.Height - 1;
            if (onRing && Board[cell] != BoardTile.Wall)
            {
                throw Fault(cell, LevelFileRefusal.NotClosed, "the board is not closed: every cell of the outer ring must be a wall");
            }
        }
    }

    private void CheckPieces()
    {
        var firstLine = _rowLines[0];
        var charges = CellsInTextOrder().Where(cell => Board[cell] == BoardTile.Charge).ToList();
        if (charges.Count == 0)
        {
            throw _source.Fault(firstLine, 1, LevelFileRefusal.NoCharge, "no charge");
        }
        if (charges.Count > 1)
        {
            throw Fault(charges[1], LevelFileRefusal.SecondCharge, $"a second charge; the first is at {charges[0]}");
        }
        if (!Board.CellsOf(BoardTile.Lamp).Any())
        {
            throw _source.Fault(firstLine, 1, LevelFileRefusal.NoLamp, "no lamp");
        }
    }
}
