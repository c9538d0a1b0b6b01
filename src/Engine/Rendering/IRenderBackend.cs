using System.Numerics;

namespace Engine.Rendering;

/// <summary>Four corners of a quad in window pixels (origin top left), in drawing order.</summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft);

/// <summary>A rectangle of texture coordinates, 0 to 1, origin top left.</summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);
}

/// <summary>What the engine asks of a drawing backend. All geometry arrives already in window pixels: cameras,
/// transforms and layout are worked out by the engine, so every backend draws the same picture.</summary>
public interface IRenderBackend
{
    /// <summary>Size of the area drawn into, in pixels.</summary>
    (int Width, int Height) RenderSize { get; }

    /// <summary>Makes a texture from straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name);

    /// <summary>Loads a picture file; null when it cannot be read as a picture.</summary>
    Texture? LoadTexture(string path);

    /// <summary>Loads a TTF font with Latin, Cyrillic and the arrow symbols, and the <paramref name="moreCharacters"/>
    /// (codepoints) besides; null when it cannot be read.</summary>
    Font? LoadFont(string path, int baseSize, IReadOnlySet<int> moreCharacters);

    /// <summary>What frees the native object behind <paramref name="texture"/>; null when it has none. The action
    /// holds that object only, never the texture, so it can run after the texture has been collected; it is run at
    /// most once, on the main thread.</summary>
    Action? ReleaseOf(Texture texture);

    /// <summary>As for a texture: what frees the font's native object, holding that object only.</summary>
    Action? ReleaseOf(Font font);

    /// <summary>Width and height of one line of text at a pixel size; a null font means the backend's default.</summary>
    Vector2 MeasureText(Font? font, string text, float size);

    void BeginFrame(Color clear);

    /// <summary>Fills the whole area drawn into with one colour, replacing what was there; far cheaper than a quad.</summary>
    void ClearScreen(Color color);

    /// <summary>As <see cref="ClearScreen"/>, within a rectangle of whole pixels only.</summary>
    void ClearRect(int x, int y, int width, int height, Color color);

    /// <summary>Draws a quad with a texture (or a plain colour when <paramref name="texture"/> is null).</summary>
    void DrawQuad(Texture? texture, in Quad corners, UvRect uv, Color tint);

    /// <summary>Draws one line of text with its top left corner at <paramref name="position"/>.</summary>
    void DrawText(Font? font, string text, Vector2 position, float size, Color color);

    /// <summary>How the draws that follow are blended with what is already drawn.</summary>
    void SetBlendMode(BlendMode mode);

    /// <summary>Draws what follows into an offscreen picture, until <see cref="EndScreenEffects"/> shows it through
    /// the effects that need the picture read back (greyscale); the engine draws the others itself. Not nested.</summary>
    void BeginScreenEffects(in ScreenEffectSettings effects);

    void EndScreenEffects();

    /// <summary>Makes an offscreen picture of <paramref name="width"/> × <paramref name="height"/> pixels, kept until
    /// <see cref="ReleaseRenderTarget"/>.</summary>
    RenderTarget CreateRenderTarget(int width, int height);

    /// <summary>Frees the picture's native object at once; on the main thread.</summary>
    void ReleaseRenderTarget(RenderTarget target);

    /// <summary>Fills <paramref name="target"/> with <paramref name="clear"/> and draws what follows into it, in the
    /// same pixel coordinates as the screen, until <see cref="EndRenderTarget"/>. Not nested, and not inside
    /// <see cref="BeginScreenEffects"/>.</summary>
    void BeginRenderTarget(RenderTarget target, Color clear);

    void EndRenderTarget();

    /// <summary>Copies a rectangle of whole pixels of <paramref name="target"/> to the area drawn into, with its top
    /// left corner at <paramref name="toX"/>, <paramref name="toY"/>, replacing what was there (no blending). The
    /// rectangle must lie within both.</summary>
    void DrawRenderTarget(RenderTarget target, int x, int y, int width, int height, int toX, int toY);

    void EndFrame();
}
