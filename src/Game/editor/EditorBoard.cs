// The board in the editor: what stands on each cell and the links between pieces, free to be half made (a button
// with no door yet, a teleport without exit). Saving and searching go through the level file's own checks, so this
// model never has to say which boards are good.
public sealed class EditorBoard
{
    public const int MinSize = 3;
    public const int StartWidth = 12;
    public const int StartHeight = 8;

    // Room for the largest board, so a shrink and a grow in one session never read past the end.
    private readonly BoardTile[] tiles = new BoardTile[Board.MaxWidth * Board.MaxHeight];
    private readonly List<(BoardCell Button, List<BoardCell> Doors)> buttons = [];
    private readonly List<(BoardCell Teleport, BoardCell Exit)> teleports = [];
    private readonly List<BoardMovingHazard> movingHazards = [];
    private readonly List<BoardBlockWaits> blockWaits = [];

    private EditorBoard(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Floor inside a ring of walls, the smallest start a level can grow from.</summary>
    public static EditorBoard Empty()
    {
        var board = new EditorBoard(StartWidth, StartHeight);
        board.WallTheRing();
        return board;
    }

    public static EditorBoard From(Board board)
    {
        var editor = new EditorBoard(board.Width, board.Height);
        for (var i = 0; i < board.Tiles.Count; i++)
        {
            editor.tiles[Index(new BoardCell(i % board.Width, i / board.Width))] = board.Tiles[i];
        }
        editor.buttons.AddRange(board.Buttons.Select(b => (b.Cell, b.AdditionalDoors.Prepend(b.Door).ToList())));
        editor.teleports.AddRange(board.Teleports.Select(t => (t.Cell, t.Exit)));
        editor.movingHazards.AddRange(board.MovingHazards);
        editor.blockWaits.AddRange(board.BlockWaits);
        return editor;
    }

    public EditorBoard Clone()
    {
        var copy = new EditorBoard(Width, Height);
        tiles.CopyTo(copy.tiles, 0);
        copy.buttons.AddRange(buttons.Select(b => (b.Button, b.Doors.ToList())));
        copy.teleports.AddRange(teleports);
        copy.movingHazards.AddRange(movingHazards);
        copy.blockWaits.AddRange(blockWaits);
        return copy;
    }

    public BoardTile this[BoardCell cell] => Contains(cell) ? tiles[Index(cell)] : BoardTile.Floor;

    public bool Contains(BoardCell cell) => cell.X >= 0 && cell.X < Width && cell.Y >= 0 && cell.Y < Height;

    /// <summary>False when nothing changed. The charge is one of a kind: placing it moves it. A piece replaced loses
    /// its links, and links to it go too.</summary>
    public bool Place(BoardCell cell, BoardTile tile)
    {
        if (!Contains(cell) || this[cell] == tile)
        {
            return false;
        }
        if (tile == BoardTile.Charge)
        {
            foreach (var charge in CellsOf(BoardTile.Charge).ToList())
            {
                Set(charge, BoardTile.Floor);
            }
        }
        Set(cell, tile);
        return true;
    }

    public bool Remove(BoardCell cell) => Place(cell, BoardTile.Floor);

    /// <summary>The piece linked from a cell: a button's doors, a teleport's exit, a moving hazard's far end.</summary>
    public static bool CanLinkFrom(BoardTile tile) =>
        tile is BoardTile.Button or BoardTile.DangerButton or BoardTile.Teleport or BoardTile.MovingHazard;

    /// <summary>Links a piece to another; for a button, a door already opened by it is let go instead. False when the
    /// two cannot be linked.</summary>
    public bool Link(BoardCell from, BoardCell to)
    {
        if (!Contains(from) || !Contains(to) || from == to)
        {
            return false;
        }
        switch (this[from], this[to])
        {
            case (BoardTile.Button or BoardTile.DangerButton, BoardTile.Door):
                var doors = DoorsOf(from);
                if (!doors.Remove(to))
                {
                    doors.Add(to);
                }
                return true;
            case (BoardTile.Teleport, BoardTile.Exit):
                teleports.RemoveAll(t => t.Teleport == from);
                teleports.Add((from, to));
                return true;
            case (BoardTile.MovingHazard, not BoardTile.Wall):
                movingHazards.RemoveAll(h => h.Cell == from);
                movingHazards.Add(new BoardMovingHazard(from, from, to, BoardMovingHazard.DefaultSpeed, false));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Walls move out to the new edge; what falls outside is gone, with its links.</summary>
    public bool Resize(int width, int height)
    {
        width = Math.Clamp(width, MinSize, Board.MaxWidth);
        height = Math.Clamp(height, MinSize, Board.MaxHeight);
        if (width == Width && height == Height)
        {
            return false;
        }
        var oldRing = AllCells().Where(c => OnRing(c) && this[c] == BoardTile.Wall).ToList();
        foreach (var cell in AllCells().Where(c => c.X >= width || c.Y >= height).ToList())
        {
            Set(cell, BoardTile.Floor);
        }
        (Width, Height) = (width, height);
        foreach (var cell in oldRing.Where(c => Contains(c) && !OnRing(c)))
        {
            Set(cell, BoardTile.Floor);
        }
        WallTheRing();
        return true;
    }

    public IEnumerable<BoardCell> CellsOf(BoardTile tile) => AllCells().Where(c => this[c] == tile);

    public IReadOnlyList<BoardCell> DoorsOpenedBy(BoardCell button) =>
        buttons.FirstOrDefault(b => b.Button == button).Doors ?? [];

    public BoardCell? ExitOf(BoardCell teleport) =>
        teleports.Any(t => t.Teleport == teleport) ? teleports.First(t => t.Teleport == teleport).Exit : null;

    /// <summary>The board as a level file would hold it. Links not made yet are left out, so the file's checks name
    /// the piece that lacks one.</summary>
    public Board ToBoard()
    {
        var cells = new List<BoardTile>(Width * Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                cells.Add(this[new BoardCell(x, y)]);
            }
        }
        return new Board(Width, Height, new BoardList<BoardTile>(cells),
            new BoardList<BoardButton>(buttons.Where(b => b.Doors.Count > 0)
                .Select(b => new BoardButton(b.Button, b.Doors[0], new BoardList<BoardCell>(b.Doors.Skip(1))))),
            new BoardList<BoardTeleport>(teleports.Select(t => new BoardTeleport(t.Teleport, t.Exit))),
            new BoardList<BoardMovingHazard>(movingHazards),
            new BoardList<BoardBlockWaits>(blockWaits));
    }

    private List<BoardCell> DoorsOf(BoardCell button)
    {
        var index = buttons.FindIndex(b => b.Button == button);
        if (index < 0)
        {
            buttons.Add((button, []));
            index = buttons.Count - 1;
        }
        return buttons[index].Doors;
    }

    // Every link from or to the cell goes with the piece that stood there.
    private void Set(BoardCell cell, BoardTile tile)
    {
        buttons.RemoveAll(b => b.Button == cell);
        foreach (var (_, doors) in buttons)
        {
            doors.Remove(cell);
        }
        teleports.RemoveAll(t => t.Teleport == cell || t.Exit == cell);
        movingHazards.RemoveAll(h => h.Cell == cell);
        blockWaits.RemoveAll(w => w.Cell == cell);
        tiles[Index(cell)] = tile;
    }

    private void WallTheRing()
    {
        foreach (var cell in AllCells().Where(OnRing))
        {
            Set(cell, BoardTile.Wall);
        }
    }

    private bool OnRing(BoardCell cell) => cell.X == 0 || cell.Y == 0 || cell.X == Width - 1 || cell.Y == Height - 1;

    private IEnumerable<BoardCell> AllCells()
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                yield return new BoardCell(x, y);
            }
        }
    }

    private static int Index(BoardCell cell) => cell.Y * Board.MaxWidth + cell.X;
}
