namespace ContentGen.Pictures;

/// <summary>
/// A brain seen from the left side, front to the left, cut into one region per colour group: six areas of the
/// cerebrum (by nearest seed in a noise-warped space, which gives the seams a natural wander), the cerebellum
/// tucked under the back, and the brainstem below.
/// </summary>
internal sealed class BrainShape
{
    public const int Outside = -1;

    // Per group, in level order: brainstem, cerebellum, temporal, occipital, parietal, motor strip, frontal, prefrontal.
    private const int Brainstem = 0;
    private const int Cerebellum = 1;
    private static readonly (int Region, float X, float Y)[] CerebrumSeeds =
    [
        (2, 250, 318), (3, 425, 228), (4, 352, 118), (5, 262, 92), (6, 168, 118), (7, 88, 215),
    ];

    private readonly ValueNoise _warp = new(41);

    /// <summary>The region at a point, and how far the point is inside it (in pixels, roughly).</summary>
    public (int Region, float Depth) At(float x, float y)
    {
        var cerebrum = Cerebrum(x, y);
        if (cerebrum < 0)
        {
            var (region, seam) = NearestSeed(x, y);
            return (region, Math.Min(-cerebrum, seam));
        }
        var cerebellum = Ellipse(x, y, 368, 348, 88, 56);
        if (cerebellum < 0)
        {
            return (Cerebellum, Math.Min(-cerebellum, cerebrum));
        }
        var stem = Capsule(x, y, 292, 330, 300, 445, 25);
        if (stem < 0)
        {
            return (Brainstem, Math.Min(-stem, Math.Min(cerebrum, cerebellum)));
        }
        return (Outside, 0);
    }

    // The cerebrum: a broad dome, the frontal pole rounding down in front and the temporal lobe bulging below.
    private static float Cerebrum(float x, float y) => Math.Min(
        Math.Min(Ellipse(x, y, 255, 205, 205, 140), Ellipse(x, y, 120, 245, 85, 90)),
        Ellipse(x, y, 255, 300, 140, 68));

    private (int Region, float Seam) NearestSeed(float x, float y)
    {
        var wx = x + 22 * _warp.Fractal(x / 90, y / 90, 3);
        var wy = y + 22 * _warp.Fractal(x / 90 + 31, y / 90 + 7, 3);
        var (best, second) = (float.MaxValue, float.MaxValue);
        var region = Outside;
        foreach (var seed in CerebrumSeeds)
        {
            var d = MathF.Sqrt((wx - seed.X) * (wx - seed.X) + (wy - seed.Y) * (wy - seed.Y));
            if (d < best)
            {
                (second, best, region) = (best, d, seed.Region);
            }
            else if (d < second)
            {
                second = d;
            }
        }
        // Half the gap between the two nearest seeds' distances: about the distance to the boundary between them.
        return (region, (second - best) / 2);
    }

    // Approximate signed distances: negative inside, in pixels near the edge.
    private static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1) * Math.Min(rx, ry);
    }

    private static float Capsule(float x, float y, float ax, float ay, float bx, float by, float radius)
    {
        var (dx, dy) = (bx - ax, by - ay);
        var t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0, 1);
        var (ex, ey) = (x - ax - t * dx, y - ay - t * dy);
        return MathF.Sqrt(ex * ex + ey * ey) - radius;
    }
}
