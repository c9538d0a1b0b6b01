namespace ContentGen.Pictures;

/// <summary>The program's icon: a dark rounded tile with a faint grid, the glowing trail of a charge that slid right
/// and then up, the charge at its end, and a lit neuron it is heading for.</summary>
internal static class IconPainter
{
    public const int Size = 256;

    // The window and the Linux desktop entry both load it from here.
    public const string ResourcePath = "Textures/Icon/Glowpath";
    private const int Cells = 4;
    private const float Cell = Size / (float)Cells;

    private static readonly Rgb Tile = new(0.05f, 0.06f, 0.10f);
    private static readonly Rgb GridLine = new(0.20f, 0.26f, 0.38f);
    private static readonly Rgb Charge = new(0.4588235f, 0.8470588f, 1f);
    private static readonly Rgb Lamp = new(1f, 0.8474222f, 0.4588236f);

    public static Picture Paint()
    {
        var trail = new Mask(Size, Size);
        var (startX, turnX, y) = (Centre(0), Centre(2), Centre(3));
        var endY = Centre(1);
        trail.Capsule(startX, y, turnX, y, 5, 9);
        trail.Capsule(turnX, y, turnX, endY, 9, 13);
        var charge = new Mask(Size, Size);
        charge.Disc(turnX, endY, 22);
        var lamp = new Mask(Size, Size);
        lamp.Disc(Centre(2), Centre(0) - 6, 17);
        var glow = Union(trail, charge).Blurred(12);
        var chargeHalo = charge.Blurred(26);
        var lampHalo = lamp.Blurred(14);

        var picture = new Picture(Size, Size);
        for (var py = 0; py < Size; py++)
        {
            for (var px = 0; px < Size; px++)
            {
                var tile = InterfacePainter.Coverage(InterfacePainter.RoundedBox(px + 0.5f - Size / 2f,
                    py + 0.5f - Size / 2f, Size / 2f - 2, Size / 2f - 2, 40));
                picture.Over(px, py, Tile, tile);
                picture.Over(px, py, GridLine, tile * GridCoverage(px + 0.5f, py + 0.5f) * 0.55f);
                picture.Over(px, py, Lamp, tile * Math.Min(1, lampHalo[px, py] * 1.6f) * 0.8f);
                picture.Over(px, py, Rgb.Lerp(Lamp, Rgb.White, 0.35f), lamp[px, py]);
                picture.Over(px, py, Charge, tile * Math.Min(1, glow[px, py] * 1.8f + chargeHalo[px, py]) * 0.85f);
                picture.Over(px, py, Rgb.Lerp(Charge, Rgb.White, 0.45f), trail[px, py] * 0.9f);
                picture.Over(px, py, Rgb.Lerp(Charge, Rgb.White, 0.8f), charge[px, py]);
            }
        }
        return picture;
    }

    private static float Centre(int cell) => (cell + 0.5f) * Cell;

    private static Mask Union(Mask a, Mask b)
    {
        var union = new Mask(a.Width, a.Height);
        for (var i = 0; i < union.Values.Length; i++)
        {
            union.Values[i] = Math.Max(a.Values[i], b.Values[i]);
        }
        return union;
    }

    // One-pixel lines between the cells, none on the tile's edge.
    private static float GridCoverage(float x, float y)
    {
        static float Line(float v)
        {
            var nearest = MathF.Round(v / Cell) * Cell;
            return nearest is <= 0 or >= Size ? 0 : Math.Clamp(1.5f - MathF.Abs(v - nearest), 0, 1);
        }
        return Math.Max(Line(x), Line(y));
    }
}
