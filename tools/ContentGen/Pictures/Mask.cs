namespace ContentGen.Pictures;

/// <summary>A coverage field in 0..1 per pixel, drawn with anti-aliased shapes and softened by blurring.</summary>
internal sealed class Mask(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public float[] Values { get; } = new float[width * height];

    public float this[int x, int y] => Values[y * Width + x];

    /// <summary>A tapered stroke from a to b: radius ra at a, rb at b, round ends. Keeps the larger coverage.</summary>
    public void Capsule(float ax, float ay, float bx, float by, float ra, float rb, float strength = 1)
    {
        var reach = Math.Max(ra, rb) + 1;
        var (x0, x1) = Span(Math.Min(ax, bx) - reach, Math.Max(ax, bx) + reach, Width);
        var (y0, y1) = Span(Math.Min(ay, by) - reach, Math.Max(ay, by) + reach, Height);
        var dx = bx - ax;
        var dy = by - ay;
        var lengthSquared = Math.Max(dx * dx + dy * dy, 1e-6f);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var px = x + 0.5f - ax;
                var py = y + 0.5f - ay;
                var t = Math.Clamp((px * dx + py * dy) / lengthSquared, 0, 1);
                var ex = px - t * dx;
                var ey = py - t * dy;
                var distance = MathF.Sqrt(ex * ex + ey * ey) - (ra + (rb - ra) * t);
                Keep(x, y, Math.Clamp(0.5f - distance, 0, 1) * strength);
            }
        }
    }

    public void Disc(float cx, float cy, float radius, float strength = 1) => Capsule(cx, cy, cx, cy, radius, radius, strength);

    private void Keep(int x, int y, float value)
    {
        ref var cell = ref Values[y * Width + x];
        cell = Math.Max(cell, value);
    }

    /// <summary>Three box blurs in each direction: close to a Gaussian of about this radius, at any radius' cost.</summary>
    public Mask Blurred(int radius)
    {
        var result = new Mask(Width, Height);
        Values.CopyTo(result.Values, 0);
        var scratch = new float[Math.Max(Width, Height)];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var y = 0; y < Height; y++)
            {
                BoxLine(result.Values, y * Width, 1, Width, radius, scratch);
            }
            for (var x = 0; x < Width; x++)
            {
                BoxLine(result.Values, x, Width, Height, radius, scratch);
            }
        }
        return result;
    }

    // Running sum along one row or column; outside the picture counts as empty.
    private static void BoxLine(float[] values, int start, int step, int count, int radius, float[] scratch)
    {
        var sum = 0f;
        var window = 2 * radius + 1;
        for (var i = 0; i < Math.Min(radius, count); i++)
        {
            sum += values[start + i * step];
        }
        for (var i = 0; i < count; i++)
        {
            var entering = i + radius;
            var leaving = i - radius - 1;
            if (entering < count)
            {
                sum += values[start + entering * step];
            }
            if (leaving >= 0)
            {
                sum -= values[start + leaving * step];
            }
            scratch[i] = sum / window;
        }
        for (var i = 0; i < count; i++)
        {
            values[start + i * step] = scratch[i];
        }
    }

    private static (int From, int To) Span(float min, float max, int size) =>
        (Math.Clamp((int)MathF.Floor(min), 0, size), Math.Clamp((int)MathF.Ceiling(max), 0, size));
}
