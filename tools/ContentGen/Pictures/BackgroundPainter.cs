namespace ContentGen.Pictures;

/// <summary>
/// A level backdrop: a deep gradient in the group's hue with a faint net of neurons and synapses, two layers deep,
/// darkened towards the corners. Kept dim so the bright board stays the brightest thing on screen.
/// </summary>
internal static class BackgroundPainter
{
    public const int Width = 960;
    public const int Height = 540;
    private static readonly Rgb NearBlack = new(0.03f, 0.035f, 0.05f);

    public static Picture Paint(ColourGroup group, ulong seed)
    {
        var random = new SeededRandom(seed);
        var far = Network(random, 7, 4, 2.5f, 0.6f);
        var near = Network(random, 9, 5, 1.6f, 1f);
        var farSoft = far.Blurred(4);
        var farGlow = far.Blurred(18);
        var nearSoft = near.Blurred(1);
        var nearGlow = near.Blurred(9);

        var picture = new Picture(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var u = (float)x / Width;
                var v = (float)y / Height;
                var across = Math.Clamp(0.55f * u + 0.45f * v, 0, 1);
                var hue = Rgb.Lerp(group.Hue, group.SecondHue, across);
                // Lit from the upper left, fading into the deep lower right.
                var depth = 0.07f + 0.17f * Glow(u - 0.28f, v - 0.3f, 0.55f) + 0.05f * (1 - across);
                var light = NearBlack + hue * depth * (Dark(group) ? 0.45f : 1);
                var net = 0.3f * farSoft[x, y] + 0.5f * farGlow[x, y] + 0.22f * nearSoft[x, y] + 0.7f * nearGlow[x, y];
                var colour = light + hue * Math.Min(net, 0.35f);
                picture.Set(x, y, colour * Vignette(u, v));
            }
        }
        return picture;
    }

    private static bool Dark(ColourGroup group) => group.Name == "Dark";

    private static float Vignette(float u, float v)
    {
        var dx = (u - 0.5f) * 1.6f;
        var dy = (v - 0.5f) * 1.6f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return 1 - 0.6f * Smooth(Math.Clamp((r - 0.4f) / 0.9f, 0, 1));
    }

    private static float Glow(float dx, float dy, float radius) => MathF.Exp(-(dx * dx * 0.6f + dy * dy) / (radius * radius));

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>Cells on a jittered grid, each joined to its nearest neighbours by gently curved fibres.</summary>
    private static Mask Network(SeededRandom random, int columns, int rows, float cellRadius, float strength)
    {
        var mask = new Mask(Width, Height);
        var cells = new List<(float X, float Y)>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                cells.Add((
                    (column + (float)random.Range(0.15, 0.85)) * Width / columns,
                    (row + (float)random.Range(0.15, 0.85)) * Height / rows));
            }
        }
        var joined = new HashSet<(int, int)>();
        for (var i = 0; i < cells.Count; i++)
        {
            var (x, y) = cells[i];
            var nearest = Enumerable.Range(0, cells.Count).Where(j => j != i)
                .OrderBy(j => (cells[j].X - x) * (cells[j].X - x) + (cells[j].Y - y) * (cells[j].Y - y))
                .Take(2 + random.Below(2));
            foreach (var j in nearest)
            {
                if (joined.Add((Math.Min(i, j), Math.Max(i, j))))
                {
                    var (nx, ny) = cells[j];
                    Fibre(mask, x, y, nx, ny, (float)random.Range(-0.2, 0.2), strength * (float)random.Range(0.25, 0.55));
                }
            }
        }
        // Cells last, so a fibre never dims the cell it leaves.
        foreach (var (x, y) in cells)
        {
            mask.Disc(x, y, cellRadius * (float)random.Range(1.2, 2.6), strength);
        }
        return mask;
    }

    // A quadratic curve bowed sideways by the given share of its length, drawn as short straight pieces.
    private static void Fibre(Mask mask, float ax, float ay, float bx, float by, float bow, float strength)
    {
        const int pieces = 16;
        var cx = (ax + bx) / 2 - (by - ay) * bow;
        var cy = (ay + by) / 2 + (bx - ax) * bow;
        var (px, py) = (ax, ay);
        for (var i = 1; i <= pieces; i++)
        {
            var t = (float)i / pieces;
            var qx = (1 - t) * (1 - t) * ax + 2 * (1 - t) * t * cx + t * t * bx;
            var qy = (1 - t) * (1 - t) * ay + 2 * (1 - t) * t * cy + t * t * by;
            mask.Capsule(px, py, qx, qy, 0.7f, 0.7f, strength);
            (px, py) = (qx, qy);
        }
    }
}
