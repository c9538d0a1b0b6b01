using System.Numerics;
using Engine.Rendering;

namespace Engine.Interface;

/// <summary>The lines of a label measured at the pixel size it is drawn with; worked out again only when the text,
/// font, size or box changes, so steady frames allocate nothing.</summary>
internal sealed class TextLayout
{
    private const int MaxShrinkSteps = 4;
    private const float SmallestPixelSize = 1f;

    private string? _text;
    private Font? _font;
    private float _requestedSize = float.NaN;
    private Vector2 _box;

    public string[] Lines { get; private set; } = [];
    public float[] Widths { get; private set; } = [];
    public float PixelSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Height => Lines.Length * LineHeight;

    public void Update(IRenderBackend backend, string text, Font? font, float pixelSize, Vector2 box)
    {
        if (string.Equals(text, _text, StringComparison.Ordinal) && font == _font && pixelSize == _requestedSize && box == _box)
        {
            return;
        }
        _text = text;
        _font = font;
        _requestedSize = pixelSize;
        _box = box;
        Lines = text.Split('\n');
        Widths = new float[Lines.Length];
        PixelSize = pixelSize;
        var widest = Measure(backend);
        // Shrink instead of wrapping: labels are short menu and button texts, and a longer translation must stay
        // inside its button. Text measures close to linearly in size, so a few proportional steps settle it.
        for (var step = 0; step < MaxShrinkSteps && PixelSize > SmallestPixelSize; step++)
        {
            var factor = MathF.Min(Ratio(box.X, widest), Ratio(box.Y, Height));
            if (factor >= 1f)
            {
                break;
            }
            PixelSize = MathF.Max(SmallestPixelSize, PixelSize * factor);
            widest = Measure(backend);
        }
    }

    private float Measure(IRenderBackend backend)
    {
        var widest = 0f;
        var tallest = 0f;
        for (var i = 0; i < Lines.Length; i++)
        {
            var size = backend.MeasureText(_font, Lines[i], PixelSize);
            Widths[i] = size.X;
            widest = MathF.Max(widest, size.X);
            tallest = MathF.Max(tallest, size.Y);
        }
        // Blank lines measure no height; a line still takes the font's size.
        LineHeight = tallest > 0f ? tallest : PixelSize;
        return widest;
    }

    private static float Ratio(float room, float need) => need > room ? room / need : 1f;
}
