using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Interface;

/// <summary>A backend that keeps what it was asked to draw. Text measures half its size per character and one size
/// per line, so layouts are easy to work out by hand.</summary>
internal sealed class DrawRecorder(int width = 1920, int height = 1080) : IRenderBackend
{
    public readonly List<Quad> QuadCorners = new();
    public readonly List<(Texture? Texture, UvRect Uv, Color Tint)> Quads = new();
    public readonly List<(string Text, Vector2 Position, float Size)> Texts = new();

    public (int Width, int Height) RenderSize { get; set; } = (width, height);

    public Texture CreateTexture(int w, int h, ReadOnlySpan<byte> rgba, string name) => new(w, h, name, null);

    public Texture? LoadTexture(string path) => null;

    public Font? LoadFont(string path, int baseSize) => new(path, baseSize, null);

    public Vector2 MeasureText(Font? font, string text, float size) => new(text.Length * size / 2f, size);

    public void BeginFrame(Color clear) { }

    public void DrawQuad(Texture? texture, in Quad corners, UvRect uv, Color tint)
    {
        QuadCorners.Add(corners);
        Quads.Add((texture, uv, tint));
    }

    public void DrawText(Font? font, string text, Vector2 position, float size, Color color) =>
        Texts.Add((text, position, size));

    public void EndFrame() { }

    public void Clear()
    {
        QuadCorners.Clear();
        Quads.Clear();
        Texts.Clear();
    }
}
