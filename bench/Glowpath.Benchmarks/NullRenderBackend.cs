/*
 * Answers the engine's drawing calls with no window or graphics device: calls that draw or change
 * state return at once, and calls that must yield something give a bare object, a fixed size or
 * null. It holds no state, so calls may come in any order and nothing carries over between frames.
 * WorldDrawBenchmarks hands it to a WorldRenderer and times that renderer's Draw.
 */
using System.Numerics;
using Engine.Rendering;

namespace Glowpath.Benchmarks;

/// <summary>A backend that draws nothing, so a benchmark measures only the engine's side of a frame. Text measures
/// half its size per character.</summary>
internal sealed class NullRenderBackend : IRenderBackend
{
    public (int Width, int Height) RenderSize => (1920, 1080);
    /// <summary>
    /// The pixels are ignored; only the size and name reach the texture.
    /// </summary>
    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name) => new(width, height, name, null);
    public Texture? LoadTexture(string path) => null;
    public Font? LoadFont(string path, int baseSize, IReadOnlySet<int> moreCharacters) => null;
    public Action? ReleaseOf(Texture texture) => null;
    public Action? ReleaseOf(Font font) => null;
    /// <summary>
    /// The font plays no part, so null works too: "abcd" at size 20 measures 4 * 20 / 2 = 40 wide
    /// and 20 high, and an empty text is 0 wide.
    /// </summary>
    public Vector2 MeasureText(Font? font, string text, float size) => new(text.Length * size / 2f, size);
    public void BeginFrame(Color clear) { }
    public void ClearScreen(Color color) { }
    public void ClearRect(int x, int y, int width, int height, Color color) { }
    public void DrawQuad(Texture? texture, in Quad corners, UvRect uv, Color tint) { }
    public void DrawText(Font? font, string text, Vector2 position, float size, Color color) { }
    public void SetBlendMode(BlendMode mode) { }
    public void BeginScreenEffects(in ScreenEffectSettings effects) { }
    public void EndScreenEffects() { }
    public RenderTarget CreateRenderTarget(int width, int height) => new(width, height, null);
    public void ReleaseRenderTarget(RenderTarget target) { }
    public void BeginRenderTarget(RenderTarget target, Color clear) { }
    public void EndRenderTarget() { }
    public void DrawRenderTarget(RenderTarget target, int x, int y, int width, int height, int toX, int toY) { }
    public void EndFrame() { }
}
