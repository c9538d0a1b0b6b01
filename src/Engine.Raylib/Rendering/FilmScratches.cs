using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>The film's three scratches for a moment: they jump to new places a dozen times a second and flicker,
/// worked out once a frame rather than once a pixel.</summary>
internal readonly record struct FilmScratches(Vector3 Across, Vector3 Shown)
{
    private const float JumpsPerSecond = 12f;

    public static FilmScratches At(float time)
    {
        var frame = MathF.Floor(time * JumpsPerSecond);
        return new FilmScratches(
            new Vector3(Hash(frame, 0f), Hash(frame, 1f), Hash(frame, 2f)),
            new Vector3(Flicker(frame, 0f), Flicker(frame, 1f), Flicker(frame, 2f)));
    }

    // Four scratches in ten are hidden in a given jump.
    private static float Flicker(float frame, float index) => Hash(index, frame + 0.5f) >= 0.4f ? 1f : 0f;

    private static float Hash(float x, float y)
    {
        var value = MathF.Sin(x * 12.9898f + y * 78.233f) * 43758.5453f;
        return value - MathF.Floor(value);
    }
}
