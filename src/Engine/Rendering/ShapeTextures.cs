/*
 * Computes shape pictures as white RGBA pixels whose alpha carries the outline, and keeps one
 * texture per shape for each backend. Get makes a texture on first request by running Pixels,
 * which asks Alpha for the coverage of each pixel. Alpha works from distances to the centre or
 * outline, so the same formulas serve any picture size.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>White shape pictures with alpha, made once per backend; sprites tint them.</summary>
public static class ShapeTextures
{
    public const int Size = 128;

    private static readonly int ShapeCount = Enum.GetValues<SpriteShape>().Length;
    /// <summary>
    /// Keys are held weakly, so a cached entry does not keep its backend alive.
    /// </summary>
    private static readonly ConditionalWeakTable<IRenderBackend, Texture?[]> Caches = new();

    public static Texture Get(IRenderBackend backend, SpriteShape shape)
    {
        var cache = Caches.GetValue(backend, static _ => new Texture?[ShapeCount]);
        // The enum value is the slot index, so SpriteShape values must stay contiguous from zero.
        // If creation throws, the slot stays null and the next call tries again.
        return cache[(int)shape] ??= backend.CreateTexture(Size, Size, Pixels(shape, Size), $"Shape.{shape}");
    }

    /// <summary>RGBA bytes of a square picture of the shape, row by row from the top.</summary>
    public static byte[] Pixels(SpriteShape shape, int size)
    {
        var pixels = new byte[size * size * 4];
        var half = size / 2f;
        // A few pixels of soft edge, so shapes stay smooth when scaled.
        var edge = MathF.Max(1f, size / 32f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's middle, so size 128 runs symmetrically from -63.5 to
                // 63.5.
                var offset = new Vector2(x + 0.5f - half, y + 0.5f - half);
                var alpha = Alpha(shape, offset, half, edge);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
            }
        }
        return pixels;
    }

    private static float Alpha(SpriteShape shape, Vector2 offset, float half, float edge)
    {
        var distance = offset.Length();
        // The inset leaves room for the soft edge: at size 128 the radius is 60 and coverage fades
        // from 1 at 58 to 0 at 62, inside the half width of 64.
        var radius = half - edge;
        return shape switch
        {
            SpriteShape.Square => 1f,
            SpriteShape.Circle => Coverage(distance - radius, edge),
            SpriteShape.Ring => Coverage(MathF.Abs(distance - radius * 0.85f) - radius * 0.15f, edge),
            SpriteShape.RoundedRectangle => Coverage(RoundedBoxDistance(offset, radius, half / 2f), edge),
            SpriteShape.Glow => MathF.Pow(MathF.Max(0f, 1f - distance / half), 2f),
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
        };
    }

    // Signed distance in pixels: negative inside, positive outside.
    private static float Coverage(float signedDistance, float edge) => 0.5f - signedDistance / edge;

    /// <summary>
    /// Shrinks the box by the corner radius, then measures from that inner box. With half side 60
    /// and radius 32, offset (60, 0) gives q (32, -28) and distance 0, on the outline.
    /// </summary>
    private static float RoundedBoxDistance(Vector2 offset, float halfSide, float cornerRadius)
    {
        var q = Vector2.Abs(offset) - new Vector2(halfSide - cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }
}
