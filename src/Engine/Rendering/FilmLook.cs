using System.Numerics;

namespace Engine.Rendering;

/// <summary>The old-film look drawn over a camera's picture with a few small quads: dust specks that flicker, three
/// thin scratches that jump about, and harder contrast applied to the colours as they are drawn.</summary>
/// <remarks>Nothing reads the finished picture back, so the look costs a handful of quads rather than a pass over
/// every pixel of the screen. Where things stand follows from the time alone, so every backend shows the same.</remarks>
internal static class FilmLook
{
    private const float JumpsPerSecond = 12f;
    private const float SpecksPerSecond = 24f;
    private const int ScratchCount = 3;

    // Specks at full grain; a share of them shows at lower strengths.
    private const int MostSpecks = 400;

    public static bool Shows(in ScreenEffectSettings effects) =>
        effects.GrainIntensity > 0f || effects.ScratchIntensity > 0f;

    /// <summary>Darks deeper, lights brighter along a smooth curve, mixed in by <paramref name="contrast"/>.</summary>
    public static Color Graded(Color color, float contrast) => contrast <= 0f
        ? color
        : new Color(Curve(color.R, contrast), Curve(color.G, contrast), Curve(color.B, contrast), color.A);

    public static void Draw(IRenderBackend backend, in ScreenEffectSettings effects, int width, int height)
    {
        backend.SetBlendMode(BlendMode.Additive);
        var size = new Vector2(width, height);
        var speckFrame = MathF.Floor(effects.Time * SpecksPerSecond);
        var specks = (int)(Math.Clamp(effects.GrainIntensity, 0f, 1f) * MostSpecks);
        var speck = MathF.Max(1.5f, height / 400f);
        for (var i = 0; i < specks; i++)
        {
            var at = new Vector2(Hash(speckFrame, i), Hash(i, speckFrame + 0.25f)) * size;
            var shade = 0.25f + 0.5f * Hash(speckFrame + 0.5f, i);
            Rect(backend, at, new Vector2(speck), new Color(1f, 1f, 1f, shade));
        }
        var jump = MathF.Floor(effects.Time * JumpsPerSecond);
        var strength = Math.Clamp(effects.ScratchIntensity, 0f, 1f) * 0.35f;
        for (var i = 0; strength > 0f && i < ScratchCount; i++)
        {
            // Four scratches in ten are hidden in a given jump.
            if (Hash(i, jump + 0.5f) < 0.4f)
            {
                continue;
            }
            var x = Hash(jump, i) * width;
            Rect(backend, new Vector2(x, 0f), new Vector2(1.5f, height), new Color(1f, 1f, 1f, strength));
        }
        backend.SetBlendMode(BlendMode.Alpha);
    }

    private static float Curve(float channel, float contrast)
    {
        var c = Math.Clamp(channel, 0f, 1f);
        return c + (c * c * (3f - 2f * c) - c) * contrast;
    }

    private static void Rect(IRenderBackend backend, Vector2 topLeft, Vector2 size, Color tint) =>
        backend.DrawQuad(null, new Quad(topLeft, topLeft + size with { Y = 0f }, topLeft + size, topLeft + size with { X = 0f }),
            UvRect.Full, tint);

    private static float Hash(float x, float y)
    {
        var value = MathF.Sin(x * 12.9898f + y * 78.233f) * 43758.5453f;
        return value - MathF.Floor(value);
    }
}
