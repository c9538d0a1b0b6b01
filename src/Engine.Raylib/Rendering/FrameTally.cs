using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>What a frame drew, in the terms a bare program must match for its frame time to compare: quads and text
/// lines always, and while <see cref="Detailed"/> (a measured run) also the glyphs, the pixels covered by blended
/// quads, the distinct pictures drawn and the size of the kept layer's copy.</summary>
public sealed class FrameTally
{
    private readonly List<(uint Id, int Width)> _textures = new(64);
    private int _quads;
    private int _texts;
    private int _glyphs;
    private double _blendedPixels;
    private (int Width, int Height) _copy;

    public bool Detailed { get; set; }

    /// <summary>The frame so far.</summary>
    public FrameDrawing Drawn => new(_quads, _texts, _glyphs, _blendedPixels, _textures.Count, CommonWidth(), _copy);

    public void Reset()
    {
        _quads = 0;
        _texts = 0;
        _glyphs = 0;
        _blendedPixels = 0;
        _copy = default;
        _textures.Clear();
    }

    public void Quad(in Quad corners, uint texture, int textureWidth)
    {
        _quads++;
        if (!Detailed)
        {
            return;
        }
        _blendedPixels += Area(corners);
        if (texture != 0 && !Seen(texture))
        {
            _textures.Add((texture, textureWidth));
        }
    }

    // A walk, not a lambda: a measured frame allocates nothing.
    private bool Seen(uint texture)
    {
        foreach (var (id, _) in _textures)
        {
            if (id == texture)
            {
                return true;
            }
        }
        return false;
    }

    public void Text(string text)
    {
        _texts++;
        if (Detailed)
        {
            // A space is skipped by the text drawing, every other letter is one quad.
            foreach (var letter in text)
            {
                _glyphs += char.IsWhiteSpace(letter) ? 0 : 1;
            }
        }
    }

    public void Copy(int width, int height)
    {
        _quads++;
        _copy = (width, height);
    }

    // The shoelace formula: the quad's corners go round it in order.
    private static double Area(in Quad q) =>
        Math.Abs(Cross(q.TopLeft, q.TopRight) + Cross(q.TopRight, q.BottomRight) + Cross(q.BottomRight, q.BottomLeft) +
            Cross(q.BottomLeft, q.TopLeft)) / 2;

    private static double Cross(Vector2 a, Vector2 b) => (double)a.X * b.Y - (double)a.Y * b.X;

    private int CommonWidth() =>
        _textures.Count == 0 ? 0 : _textures.GroupBy(t => t.Width).MaxBy(widths => widths.Count())!.Key;
}

/// <summary>A frame's drawing as <see cref="FrameTally"/> counts it.</summary>
public readonly record struct FrameDrawing(int Quads, int Texts, int Glyphs, double BlendedPixels, int Textures,
    int TexturePixels, (int Width, int Height) Copy);
