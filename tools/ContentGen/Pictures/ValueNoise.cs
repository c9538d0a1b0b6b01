/*
 * Fills a 256 by 256 table from the seed once and only reads it afterwards: At blends the four
 * entries around a point, and Fractal sums At at rising frequency and falling weight.
 */
namespace ContentGen.Pictures;

/// <summary>Smooth seeded noise in about -1..1, summed over octaves for natural-looking wobble.</summary>
internal sealed class ValueNoise
{
    private const int Size = 256;
    private readonly float[] _lattice = new float[Size * Size];

    public ValueNoise(ulong seed)
    {
        var random = new SeededRandom(seed);
        for (var i = 0; i < _lattice.Length; i++)
        {
            _lattice[i] = random.Signed();
        }
    }

    public float At(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        // The masks wrap negative coordinates too, so -1 reads entry 255; they work only while
        // Size is a power of two.
        float Corner(int cx, int cy) => _lattice[(cy & (Size - 1)) * Size + (cx & (Size - 1))];
        var top = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * fx;
        var bottom = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    public float Fractal(float x, float y, int octaves)
    {
        var sum = 0f;
        var amplitude = 0.5f;
        for (var o = 0; o < octaves; o++)
        {
            sum += amplitude * At(x, y);
            x = x * 2.03f + 17.1f;
            y = y * 2.03f + 5.3f;
            amplitude *= 0.5f;
        }
        // Four octaves have weights adding up to 0.9375, so the result is bounded by 1.5 rather
        // than 1.
        return sum * 1.6f;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
