using System.Numerics;
using Engine.Rendering;

namespace Engine.Interface;

/// <summary>Text drawn inside its rectangle.</summary>
/// <remarks>
/// Lines break only at "\n". Text too large for the rectangle is drawn smaller until every line fits its width and all
/// lines its height. The object's scale sizes the text; a turn does not rotate it. Labels let the pointer through
/// unless <see cref="Graphic.RaycastTarget"/> is set, so a caption never steals its button's clicks.
/// </remarks>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private string _text = "";

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Null draws with the backend's default font.</summary>
    public Font? Font { get; set; }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    private Font? DrawnFont => Font ?? World.Interface.DefaultFont;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>The pixel size the text was last drawn at, after any shrinking.</summary>
    public float DrawnPixelSize => _layout.PixelSize;

    /// <summary>The window pixels the text itself covered when last drawn; empty before then or with no text.</summary>
    public Rect DrawnBox { get; private set; }

    internal override void Draw(IRenderBackend backend, in Matrix3x2 toScreen, Rect rect)
    {
        var color = DrawColor;
        DrawnBox = default;
        if (_text.Length == 0 || color.A <= 0f)
        {
            return;
        }
        var corners = RectTransform.Corners(rect, toScreen);
        var box = Rect.Bounding(corners.TopLeft, corners.TopRight, corners.BottomRight, corners.BottomLeft);
        var pixelsPerUnit = new Vector2(toScreen.M21, toScreen.M22).Length();
        _layout.Update(backend, _text, DrawnFont, FontSize * pixelsPerUnit, box.Size);
        var y = VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => box.Y + box.Height - _layout.Height,
            _ => box.Y + (box.Height - _layout.Height) / 2f,
        };
        var lines = _layout.Lines;
        var (left, right, top) = (float.MaxValue, float.MinValue, y);
        for (var i = 0; i < lines.Length; i++)
        {
            var width = _layout.Widths[i];
            var x = HorizontalAlignment switch
            {
                HorizontalAlignment.Left => box.X,
                HorizontalAlignment.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            if (lines[i].Length > 0)
            {
                backend.DrawText(DrawnFont, lines[i], new Vector2(x, y), _layout.PixelSize, color);
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x + width));
            }
            y += _layout.LineHeight;
        }
        DrawnBox = right > left ? new Rect(left, top, right - left, y - top) : default;
    }
}
