using System.Numerics;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static InterfaceBuild;

// The editor's grid, drawn on the interface: one element per cell of the largest board, those outside the board
// hidden, each piece in the board's picture and the palette of the chosen colour group. Links carry the badges the
// board shows them with in play (a button and its doors share a digit, a teleport and its exit a shape), and a moving
// hazard's far end a cross.
public sealed class EditorBoardView : Component
{
    public const float MostCellSize = 80f;

    /// <summary>The ring round the cell at fault, and the mark beside the words that say what is wrong there.</summary>
    public static readonly Color FaultColor = Color.FromHex("#FF4D5A");

    public Vector2 area = new(1320f, 720f);

    private readonly Dictionary<BoardCell, (RectTransform Rect, Image Floor, Image Piece, List<(Image Disc, Image Mark)> Badges)> cells = [];
    private RectTransform? cursor;
    private RectTransform? picked;
    private RectTransform? fault;

    public float CellSize { get; private set; }

    public RectTransform CellRect(BoardCell cell) => cells[cell].Rect;

    protected override void Awake()
    {
        for (var y = 0; y < Board.MaxHeight; y++)
        {
            for (var x = 0; x < Board.MaxWidth; x++)
            {
                AddCell(new BoardCell(x, y));
            }
        }
        picked = Ring("Picked", Color.FromHex("#FFE27A"));
        cursor = Ring("Cursor", Glow);
        // Over the cursor and wider than it, so the cell at fault stays ringed with the cursor on it.
        fault = Ring("Fault", FaultColor);
    }

    public void Show(EditorBoard board, BoardCell cursorCell, BoardCell? pickedCell, BoardVerdict verdict)
    {
        CellSize = MathF.Min(MostCellSize, MathF.Min(area.X / board.Width, area.Y / board.Height));
        var palette = BoardPalette.ForGroup(EditorSession.Group);
        var marks = Marks(board.ToBoard(), palette);
        foreach (var (cell, parts) in cells)
        {
            var inside = board.Contains(cell);
            parts.Rect.GameObject.SetActive(inside);
            if (!inside)
            {
                continue;
            }
            Place(parts.Rect, board, cell, 1f);
            parts.Floor.Color = palette.Floor;
            var look = EditorPieceLook.Of(board[cell], palette);
            parts.Piece.GameObject.SetActive(look is not null);
            if (look is { } shown)
            {
                parts.Piece.Texture = shown.Load(World);
                parts.Piece.Color = shown.Color;
                parts.Piece.GetComponent<RectTransform>()!.SizeDelta = new Vector2(CellSize * shown.Size);
            }
            ShowBadges(parts.Rect.GameObject, parts.Badges, marks.TryGetValue(cell, out var found) ? found : null);
        }
        Mark(cursor!, board, cursorCell, 1.1f);
        Mark(picked!, board, pickedCell, 1.1f);
        Mark(fault!, board, verdict.Cell, 1.35f);
    }

    // One badge per symbol, stacked down from the cell's corner as in play; more are made when a cell needs them.
    private void ShowBadges(GameObject cell, List<(Image Disc, Image Mark)> badges, (IReadOnlyList<string> Symbols, Color Color)? worn)
    {
        var symbols = worn?.Symbols ?? [];
        while (badges.Count < symbols.Count)
        {
            badges.Add(AddBadge(cell, badges.Count));
        }
        for (var i = 0; i < badges.Count; i++)
        {
            var (disc, mark) = badges[i];
            disc.GameObject.SetActive(i < symbols.Count);
            if (i >= symbols.Count)
            {
                continue;
            }
            var rect = disc.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(CellSize * BoardLinks.BadgeSize);
            rect.AnchoredPosition = CellSize * new Vector2(BoardLinks.Corner, BoardLinks.Corner - i * BoardLinks.BadgeSize);
            mark.GetComponent<RectTransform>()!.SizeDelta = new Vector2(CellSize * BoardLinks.GlyphSize);
            mark.Texture = World.Resources.Load<Texture>(BoardMarks.FOLDER + symbols[i]);
            mark.Color = worn!.Value.Color;
            // The name says which symbol it is, where no picture could be loaded.
            mark.GameObject.Name = symbols[i];
        }
    }

    // The symbols of the level builder, in the same colours, and the far end of each moving hazard's track.
    private static Dictionary<BoardCell, (IReadOnlyList<string> Symbols, Color Color)> Marks(Board board, BoardPalette palette)
    {
        var marks = new Dictionary<BoardCell, (IReadOnlyList<string>, Color)>();
        foreach (var (cell, piece, symbols) in BoardLinkSymbols.Of(board))
        {
            marks[cell] = (symbols, BoardLinkSymbols.ColourOf(piece, palette));
        }
        foreach (var hazard in board.MovingHazards)
        {
            marks.TryAdd(hazard.Point2, ([BoardMarks.CROSS], palette.Hazard));
        }
        return marks;
    }

    private void AddCell(BoardCell cell)
    {
        var root = Element(World, GameObject, $"Cell_{cell.X}_{cell.Y}", Vector2.Zero, Vector2.One);
        root.AddComponent<EditorCell>().cell = cell;
        var floor = root.AddComponent<Image>();
        var piece = Centred(root, "Piece");
        cells[cell] = (root.GetComponent<RectTransform>()!, floor, piece, [AddBadge(root, 0)]);
    }

    private (Image Disc, Image Mark) AddBadge(GameObject cell, int index)
    {
        var disc = Centred(cell, index == 0 ? "Disc" : $"Disc{index + 1}");
        disc.Shape = SpriteShape.Circle;
        disc.Color = BoardLinks.Disc;
        return (disc, Centred(disc.GameObject, "Mark"));
    }

    private Image Centred(GameObject parent, string name)
    {
        var image = Element(World, parent, name, Vector2.Zero, Vector2.One).AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private RectTransform Ring(string name, Color color)
    {
        var ring = Element(World, GameObject, name, Vector2.Zero, Vector2.One).AddComponent<Image>();
        ring.Shape = SpriteShape.Ring;
        ring.Color = color;
        ring.RaycastTarget = false;
        return ring.GetComponent<RectTransform>()!;
    }

    private void Mark(RectTransform ring, EditorBoard board, BoardCell? cell, float scale)
    {
        ring.GameObject.SetActive(cell is { } c && board.Contains(c));
        if (cell is { } shown && board.Contains(shown))
        {
            Place(ring, board, shown, scale);
        }
    }

    // Cells leave a hairline between them, so the grid reads as cells even on bare floor.
    private void Place(RectTransform rect, EditorBoard board, BoardCell cell, float scale)
    {
        rect.AnchoredPosition = CellCentre(board, cell);
        rect.SizeDelta = new Vector2(CellSize * scale - (scale == 1f ? 2f : 0f));
    }

    private Vector2 CellCentre(EditorBoard board, BoardCell cell) =>
        new((cell.X + 0.5f - board.Width / 2f) * CellSize, (cell.Y + 0.5f - board.Height / 2f) * CellSize);
}
