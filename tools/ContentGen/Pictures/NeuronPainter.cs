/*
 * Builds a NeuronShape from a fixed seed, so the cell's form does not depend on the group, which
 * supplies only the hues. Its strokes and discs are drawn into separate coverage masks, and
 * blurred copies of these supply the glow and the light around the soma. One pass over the pixels
 * then lays the layers into the picture from back to front, so their order decides what covers
 * what.
 */
namespace ContentGen.Pictures;

/// <summary>A glowing nerve cell on a transparent square, in a group's hue: bright soma, dark nucleus, soft halo.</summary>
internal static class NeuronPainter
{
    public const int Size = 512;

    public static Picture Paint(ColourGroup group)
    {
        var shape = new NeuronShape(7, Size * 0.46f, Size * 0.45f, Size * 0.4f);
        var body = new Mask(Size, Size);
        foreach (var s in shape.Dendrites.Concat(shape.Axon))
        {
            body.Capsule(s.Ax, s.Ay, s.Bx, s.By, s.Ra, s.Rb);
        }
        foreach (var (x, y, radius) in shape.Terminals)
        {
            body.Disc(x, y, radius);
        }
        var myelin = new Mask(Size, Size);
        foreach (var s in shape.Myelin)
        {
            myelin.Capsule(s.Ax, s.Ay, s.Bx, s.By, s.Ra, s.Rb);
        }
        var soma = new Mask(Size, Size);
        soma.Disc(shape.CentreX, shape.CentreY, shape.SomaRadius);
        var nucleus = new Mask(Size, Size);
        nucleus.Disc(shape.CentreX - 3, shape.CentreY - 2, shape.SomaRadius * 0.42f);
        var nucleolus = new Mask(Size, Size);
        nucleolus.Disc(shape.CentreX - 7, shape.CentreY - 6, shape.SomaRadius * 0.13f);

        // Taking the maximum, not the sum, keeps coverage within 0..1 where the layers overlap, so
        // joints glow no brighter than the rest.
        var whole = new Mask(Size, Size);
        foreach (var layer in new[] { body, myelin, soma })
        {
            for (var i = 0; i < whole.Values.Length; i++)
            {
                whole.Values[i] = Math.Max(whole.Values[i], layer.Values[i]);
            }
        }
        var nearGlow = whole.Blurred(6);
        var farGlow = whole.Blurred(22);
        // Light spreads from the soma: the processes are whitest close to it.
        var somaLight = soma.Blurred(40);

        var picture = new Picture(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var glow = Math.Min(1, 0.9f * nearGlow[x, y] + 1.3f * farGlow[x, y]);
                // The mix reaches pure group.Hue once somaLight is 1/3 or more and drifts to
                // SecondHue as it falls to 0.
                var glowHue = Rgb.Lerp(group.Hue, group.SecondHue, Math.Clamp(1 - somaLight[x, y] * 3, 0, 1));
                picture.Over(x, y, glowHue, glow * 0.85f);
                // Saturates at a somaLight of about 0.45, so the processes run from 30% white far
                // out to 75% beside the soma.
                var light = Math.Min(1, somaLight[x, y] * 2.2f);
                picture.Over(x, y, Rgb.Lerp(glowHue, Rgb.White, 0.3f + 0.45f * light), body[x, y]);
                picture.Over(x, y, Rgb.Lerp(glowHue, Rgb.White, 0.15f), myelin[x, y]);
                // Runs from 0 in the middle to 1 at the rim; squared below, it tints the soma from
                // 15% to 65% hue, mostly near the edge.
                var centre = Distance(x, y, shape) / shape.SomaRadius;
                picture.Over(x, y, Rgb.Lerp(Rgb.White, group.Hue, 0.15f + 0.5f * centre * centre), soma[x, y]);
                picture.Over(x, y, group.Hue * 0.62f, nucleus[x, y] * 0.9f);
                picture.Over(x, y, Rgb.White, nucleolus[x, y] * 0.9f);
            }
        }
        return picture;
    }

    private static float Distance(int x, int y, NeuronShape shape) =>
        MathF.Sqrt(MathF.Pow(x + 0.5f - shape.CentreX, 2) + MathF.Pow(y + 0.5f - shape.CentreY, 2));
}
