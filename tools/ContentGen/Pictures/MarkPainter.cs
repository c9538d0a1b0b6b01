/*
 * Paints eighteen square pictures, each built as a mask of coverage values and then laid down in
 * white. PaintAll drives the work: the digits and the cross are polylines drawn by Strokes, while
 * the named shapes go through Shape, which fills polygons or, for the crescent, combines two
 * discs. Coordinates are shares of the side until they are multiplied by Size for drawing or
 * measuring. Filled shapes get their soft edges by turning a signed pixel distance into coverage.
 * Every picture starts from a fresh mask, so none depends on another.
 */
namespace ContentGen.Pictures;

/// <summary>The white marks of the colour-blind mode, tinted by the game: digits that pair a door button with its
/// doors, shapes that pair a teleport with its exit (and tell the colour groups apart), and the hazard's cross.
/// Strokes are thick, so a mark stays readable at a quarter of a board cell.</summary>
internal static class MarkPainter
{
    public const int Size = 128;

    /// <summary>
    /// A share of the side: 0.065 * 128 = 8.32 pixels, passed as both size arguments of
    /// Mask.Capsule.
    /// </summary>
    private const float Stroke = 0.065f;

    /// <summary>
    /// Each name needs a case in Shape, or PaintAll throws when it reaches that name.
    /// </summary>
    public static readonly string[] ShapeNames = ["Triangle", "Square", "Hourglass", "Star", "Crescent", "Diamond", "Plus", "Bars"];

    /// <summary>
    /// Lazy: a picture is painted only when the caller asks for the next one, so an exception
    /// surfaces during enumeration, not at the call.
    /// </summary>
    public static IEnumerable<(string Name, Picture Picture)> PaintAll()
    {
        for (var digit = 1; digit <= 9; digit++)
        {
            yield return ($"Digit{digit}", White(Strokes(Digit(digit))));
        }
        foreach (var name in ShapeNames)
        {
            yield return (name, White(Shape(name)));
        }
        yield return ("Cross", White(Strokes([[(0.24f, 0.24f), (0.76f, 0.76f)], [(0.76f, 0.24f), (0.24f, 0.76f)]], 0.085f)));
    }

    // Polylines in a unit square, y down.
    private static (float X, float Y)[][] Digit(int digit) => digit switch
    {
        1 => [[(0.38f, 0.32f), (0.54f, 0.2f), (0.54f, 0.8f)], [(0.38f, 0.8f), (0.68f, 0.8f)]],
        2 => [[.. Arc(0.5f, 0.37f, 0.17f, 160f, -35f), (0.32f, 0.8f), (0.7f, 0.8f)]],
        3 => [Arc(0.5f, 0.35f, 0.15f, 150f, -90f), Arc(0.5f, 0.64f, 0.16f, 90f, -150f)],
        4 => [[(0.6f, 0.8f), (0.6f, 0.2f), (0.3f, 0.62f), (0.72f, 0.62f)]],
        5 => [[(0.67f, 0.2f), (0.38f, 0.2f), (0.36f, 0.47f)], Arc(0.5f, 0.62f, 0.17f, 130f, -145f)],
        6 => [Arc(0.5f, 0.63f, 0.17f, 0f, 360f), [(0.64f, 0.2f), (0.5f, 0.27f), (0.38f, 0.42f), (0.33f, 0.62f)]],
        7 => [[(0.31f, 0.2f), (0.69f, 0.2f), (0.45f, 0.8f)]],
        8 => [Arc(0.5f, 0.34f, 0.13f, 0f, 360f), Arc(0.5f, 0.64f, 0.16f, 0f, 360f)],
        9 => [Arc(0.5f, 0.37f, 0.17f, 0f, 360f), [(0.67f, 0.38f), (0.62f, 0.58f), (0.5f, 0.73f), (0.36f, 0.8f)]],
        _ => throw new ArgumentOutOfRangeException(nameof(digit), digit, "Marks are the digits 1 to 9."),
    };

    // Angles in degrees counter-clockwise as seen, from the right; from larger to smaller runs clockwise.
    private static (float X, float Y)[] Arc(float cx, float cy, float radius, float from, float to)
    {
        // Gives 25 points with both ends included, so an arc from 0 to 360 ends where it began and
        // closes by itself, in steps of 15 degrees.
        const int Steps = 24;
        var points = new (float, float)[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var angle = (from + (to - from) * i / Steps) * MathF.PI / 180f;
            // Sine is subtracted because y grows downwards: 90 degrees lies above the centre. In
            // the 3, the upper arc ends at y = 0.35 + 0.15 = 0.5 and the lower starts at 0.64 -
            // 0.16 = 0.48, so the bowls meet.
            points[i] = (cx + radius * MathF.Cos(angle), cy - radius * MathF.Sin(angle));
        }
        return points;
    }

    private static Mask Strokes((float X, float Y)[][] lines, float stroke = Stroke)
    {
        var mask = new Mask(Size, Size);
        foreach (var line in lines)
        {
            // Starts at the second point, as each piece joins a point to the one before; separate
            // polylines stay unconnected.
            for (var i = 1; i < line.Length; i++)
            {
                var (ax, ay) = line[i - 1];
                var (bx, by) = line[i];
                mask.Capsule(ax * Size, ay * Size, bx * Size, by * Size, stroke * Size, stroke * Size);
            }
        }
        return mask;
    }

    private static Mask Shape(string name)
    {
        var mask = new Mask(Size, Size);
        switch (name)
        {
            case "Triangle":
                Fill(mask, [(0.5f, 0.18f), (0.84f, 0.8f), (0.16f, 0.8f)]);
                break;
            case "Square":
                Fill(mask, [(0.22f, 0.22f), (0.78f, 0.22f), (0.78f, 0.78f), (0.22f, 0.78f)]);
                break;
            case "Hourglass":
                Fill(mask, [(0.2f, 0.18f), (0.8f, 0.18f), (0.5f, 0.5f)]);
                Fill(mask, [(0.5f, 0.5f), (0.8f, 0.82f), (0.2f, 0.82f)]);
                break;
            case "Star":
                Fill(mask, Star(0.36f, 0.15f));
                break;
            case "Crescent":
                Crescent(mask);
                break;
            case "Diamond":
                Fill(mask, [(0.5f, 0.12f), (0.82f, 0.5f), (0.5f, 0.88f), (0.18f, 0.5f)]);
                break;
            case "Plus":
                // The two bars overlap in the middle, which stays solid because Fill keeps the
                // larger coverage instead of adding.
                Fill(mask, [(0.39f, 0.16f), (0.61f, 0.16f), (0.61f, 0.84f), (0.39f, 0.84f)]);
                Fill(mask, [(0.16f, 0.39f), (0.84f, 0.39f), (0.84f, 0.61f), (0.16f, 0.61f)]);
                break;
            case "Bars":
                Fill(mask, [(0.22f, 0.2f), (0.42f, 0.2f), (0.42f, 0.8f), (0.22f, 0.8f)]);
                Fill(mask, [(0.58f, 0.2f), (0.78f, 0.2f), (0.78f, 0.8f), (0.58f, 0.8f)]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "Not a mark shape.");
        }
        return mask;
    }

    private static (float X, float Y)[] Star(float outer, float inner)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and turns 36 degrees a step, even points on the outer radius. With
            // the centre at 0.53 the star spans y from 0.17 to about 0.82, nearly even margins.
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = (0.5f + radius * MathF.Cos(angle), 0.53f - radius * MathF.Sin(angle));
        }
        return points;
    }

    // A disc with a smaller disc bitten out of its upper right.
    private static void Crescent(Mask mask)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var whole = Coverage(Distance(x, y, 0.5f, 0.5f) - 0.34f * Size);
                var bite = Coverage(Distance(x, y, 0.64f, 0.4f) - 0.27f * Size);
                // Assigned, not merged as in Fill, so it replaces whatever the mask held. A pixel
                // deep inside both discs gets min(1, 1 - 1) = 0.
                mask.Values[y * Size + x] = Math.Min(whole, 1f - bite);
            }
        }
    }

    // Anti-aliased by the distance to the nearest edge; the polygon is convex and its points go round one way.
    internal static void Fill(Mask mask, (float X, float Y)[] polygon)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = PolygonDistance(x + 0.5f, y + 0.5f, polygon);
                ref var cell = ref mask.Values[y * Size + x];
                cell = Math.Max(cell, Coverage(distance));
            }
        }
    }

    // Signed distance in pixels, negative inside (even-odd rule, so the star's concave corners work too).
    private static float PolygonDistance(float px, float py, (float X, float Y)[] polygon)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last point, so the closing edge is measured without
        // repeating the first point.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (ax, ay) = (polygon[j].X * Size, polygon[j].Y * Size);
            var (bx, by) = (polygon[i].X * Size, polygon[i].Y * Size);
            var (ex, ey) = (bx - ax, by - ay);
            // Clamping keeps the closest point on the edge itself, not on its extension.
            // Neighbouring points must differ, or this divides zero by zero.
            var t = Math.Clamp(((px - ax) * ex + (py - ay) * ey) / (ex * ex + ey * ey), 0f, 1f);
            var (dx, dy) = (px - ax - t * ex, py - ay - t * ey);
            nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dy * dy));
            // Counts edges crossed by a ray to the right. A horizontal edge fails the first test,
            // so by - ay is never zero in the division. For the square, (64.5, 64.5) crosses only
            // the edge at x = 99.84: one flip, inside, distance -35.34.
            if ((ay > py) != (by > py) && px < (bx - ax) * (py - ay) / (by - ay) + ax)
            {
                inside = !inside;
            }
        }
        return inside ? -nearest : nearest;
    }

    private static float Distance(int x, int y, float cx, float cy) =>
        MathF.Sqrt(MathF.Pow(x + 0.5f - cx * Size, 2) + MathF.Pow(y + 0.5f - cy * Size, 2));

    /// <summary>
    /// A one-pixel ramp centred on the edge: 0.5 on it, 1 from half a pixel inside, 0 from half a
    /// pixel outside.
    /// </summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    private static Picture White(Mask mask)
    {
        var picture = new Picture(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                picture.Over(x, y, Rgb.White, mask[x, y]);
            }
        }
        return picture;
    }
}
