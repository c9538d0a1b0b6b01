namespace ContentGen.Pictures;

/// <summary>
/// The brain picture of the level selection: one part per colour group, all on the same 512x512 frame so that drawn
/// over each other they make the whole brain, and an outline that shows the brain before any part is earned.
/// </summary>
internal static class BrainPainter
{
    public const int Size = 512;
    private const float Seam = 1.5f;
    private const int Supersample = 3;

    public static Picture PaintPart(ColourGroup group, int region)
    {
        var shape = new BrainShape();
        var folds = new ValueNoise(77);
        var picture = new Picture(Size, Size);
        // Rows are independent, so they are painted in parallel; the result does not depend on the order.
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                var (coverage, depth) = Coverage(shape, x, y, (r, d) => r == region && d > Seam);
                if (coverage <= 0)
                {
                    continue;
                }
                var hue = Rgb.Lerp(group.Hue, group.SecondHue, Math.Clamp((y - 130f) / 200, 0, 1));
                // Lit from above, with a bright rim where the part meets its neighbours, and darker folds.
                var light = 0.95f - 0.3f * y / Size;
                var rim = MathF.Exp(-(depth - Seam) / 5);
                var fold = Fold(folds, x, y, region);
                var colour = Rgb.Lerp(hue * (light * (0.62f + 0.38f * fold)), Rgb.White, 0.35f * rim);
                picture.Over(x, y, colour, coverage);
            }
        });
        return picture;
    }

    public static Picture PaintOutline()
    {
        var shape = new BrainShape();
        var picture = new Picture(Size, Size);
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                var (inside, _) = Coverage(shape, x, y, (r, _) => r != BrainShape.Outside);
                if (inside <= 0)
                {
                    continue;
                }
                var (seams, _) = Coverage(shape, x, y, (r, d) => r != BrainShape.Outside && d <= Seam);
                var (edge, _) = Coverage(shape, x, y, (r, d) => r != BrainShape.Outside && d <= 3.5f && IsOuterEdge(shape, x, y));
                picture.Over(x, y, Rgb.White, 0.08f * inside);
                picture.Over(x, y, Rgb.White, 0.45f * seams);
                picture.Over(x, y, Rgb.White, 0.9f * edge);
            }
        });
        return picture;
    }

    // The outer edge is where a short step outwards leaves the brain altogether.
    private static bool IsOuterEdge(BrainShape shape, int x, int y)
    {
        for (var dy = -4; dy <= 4; dy += 4)
        {
            for (var dx = -4; dx <= 4; dx += 4)
            {
                if (shape.At(x + dx, y + dy).Region == BrainShape.Outside)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The share of the pixel's sub-samples that pass, and the mean depth of those that do.</summary>
    private static (float Coverage, float Depth) Coverage(BrainShape shape, int x, int y, Func<int, float, bool> passes)
    {
        var hits = 0;
        var depth = 0f;
        for (var sy = 0; sy < Supersample; sy++)
        {
            for (var sx = 0; sx < Supersample; sx++)
            {
                var (region, d) = shape.At(x + (sx + 0.5f) / Supersample, y + (sy + 0.5f) / Supersample);
                if (passes(region, d))
                {
                    hits++;
                    depth += d;
                }
            }
        }
        return hits == 0 ? (0, 0) : ((float)hits / (Supersample * Supersample), depth / hits);
    }

    /// <summary>
    /// 1 on the crown of a fold, 0 in the groove between two. Gyri follow the contours of a noise field; the
    /// cerebellum's folia run in tight near-horizontal bands and the brainstem has long fibres.
    /// </summary>
    private static float Fold(ValueNoise noise, int x, int y, int region)
    {
        var field = region switch
        {
            1 => y / 10f + 0.8f * noise.Fractal(x / 60f, y / 60f, 2),
            0 => x / 12f + 0.4f * noise.Fractal(x / 50f, y / 50f, 2),
            _ => 2.2f * noise.Fractal(x / 85f, y / 85f, 3) + x / 120f,
        };
        var crown = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * field);
        return MathF.Sqrt(crown);
    }
}
