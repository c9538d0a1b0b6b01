/*
 * Paints pictures with the generator's painters, encodes them as PNG and decodes them again, so
 * the checks run on the bytes a finished file would hold. The private `Png` helper does the
 * encoding and `PngReader.Decode` the way back; the tests then read alpha or colour at chosen
 * pixels. The brain shape and the group names are checked directly, without a file. Pixels are
 * four bytes, row by row, so alpha sits at `(y * width + x) * 4 + 3`.
 */
using ContentGen.Pictures;
using PngFiles;

namespace ContentGen.Tests;

public class PictureTests
{
    [Fact]
    public void NeuronGlowsOnATransparentSquare()
    {
        var group = ColourGroup.All.Single(g => g.Name == "Blue");
        var (width, height, rgba) = PngReader.Decode(Png(NeuronPainter.Paint(group), group.Hue));
        byte Alpha(int x, int y) => rgba[(y * width + x) * 4 + 3];

        Assert.Equal((512, 512), (width, height));
        Assert.All(new[] { (0, 0), (511, 0), (0, 511), (511, 511) }, c => Assert.Equal(0, Alpha(c.Item1, c.Item2)));
        // Walks the four borders together: the four alphas at step `i` may add up to at most 7 out
        // of 1020, so a faint trace passes but a glow reaching the border does not.
        Assert.All(Enumerable.Range(0, 512), i => Assert.True(Alpha(i, 0) + Alpha(0, i) + Alpha(i, 511) + Alpha(511, i) < 8,
            "the glow is cut off at the picture's edge"));
        Assert.Equal(255, Alpha(236, 230));
    }

    [Fact]
    public void BackgroundIsOpaqueDarkSmallAndTheSameEveryTime()
    {
        var group = ColourGroup.All.Single(g => g.Name == "Yellow");
        var file = Png(BackgroundPainter.Paint(group, 3), group.Hue);
        var (width, height, rgba) = PngReader.Decode(file);

        Assert.Equal((960, 540), (width, height));
        Assert.True(file.Length < 1_000_000, $"{file.Length} bytes");
        Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, rgba[i * 4 + 3]));
        // Averages the three colour channels per pixel, then over the picture; on the 0 to 255
        // scale the result must be dark, yet not plain black.
        var meanLight = Enumerable.Range(0, width * height).Average(i => (rgba[i * 4] + rgba[i * 4 + 1] + rgba[i * 4 + 2]) / 3.0);
        Assert.InRange(meanLight, 5, 60);
        Assert.Equal(file, Png(BackgroundPainter.Paint(group, 3), group.Hue));
    }

    // Window systems scale the icon down to a few pixels: it must be a solid tile with see-through rounded corners.
    [Fact]
    public void IconIsAnOpaqueTileWithTransparentCorners()
    {
        var (width, height, rgba) = PngReader.Decode(Png(IconPainter.Paint(), Rgb.White));
        byte Alpha(int x, int y) => rgba[(y * width + x) * 4 + 3];

        Assert.Equal((IconPainter.Size, IconPainter.Size), (width, height));
        // The coordinates fit a 256-pixel tile, where 255 is the last index; a different `Size`
        // needs different points here.
        Assert.All(new[] { (0, 0), (255, 0), (0, 255), (255, 255) }, c => Assert.Equal(0, Alpha(c.Item1, c.Item2)));
        Assert.All(new[] { (128, 4), (4, 128), (128, 128), (30, 30) }, c => Assert.Equal(255, Alpha(c.Item1, c.Item2)));
    }

    [Fact]
    public void BrainHasEightRegionsOfFairSize()
    {
        var shape = new BrainShape();
        var area = new int[8];
        for (var y = 0; y < 512; y += 2)
        {
            // Looks at every second pixel both ways, so one sample stands for four pixels.
            for (var x = 0; x < 512; x += 2)
            {
                var (region, depth) = shape.At(x, y);
                if (region != BrainShape.Outside)
                {
                    // The region number is the array index, so a region outside 0 to 7 would throw
                    // here.
                    area[region]++;
                    Assert.True(depth >= 0, $"({x}, {y}) is inside region {region} by a negative depth");
                }
            }
        }
        var total = area.Sum();
        Assert.All(area, a => Assert.InRange((double)a / total, 0.03, 0.3));
        // Multiplying by 4 undoes the sampling: the brain must cover 30% to 70% of the square.
        Assert.InRange(total * 4.0 / (512 * 512), 0.3, 0.7);
    }

    [Fact]
    public void EveryGroupHasItsPictureNames()
    {
        Assert.Equal(
            ["Neuron", "NeuronBlue", "NeuronYellow", "NeuronSea", "NeuronPink", "NeuronPurple", "NeuronGreen", "NeuronSeaPurple"],
            ColourGroup.All.Select(g => g.NeuronName));
        Assert.Equal("SeaPurpleBackground", ColourGroup.All[^1].BackgroundName);
        Assert.Equal("BrainDark", ColourGroup.All[0].BrainPartName);
    }

    [Fact]
    public void InterfaceBoxesHaveRoundCornersAndFramesAreHollow()
    {
        var box = InterfacePainter.Box(300, 92, 46, shade: 0.25f);
        var (w, _, rgba) = PngReader.Decode(Png(box, Rgb.White));
        byte Alpha(byte[] pixels, int width, int x, int y) => pixels[(y * width + x) * 4 + 3];
        Assert.Equal(0, Alpha(rgba, w, 2, 2));
        Assert.Equal(255, Alpha(rgba, w, 150, 46));
        // 46 is half the height of 92, so the left edge is solid at mid-height although the corner
        // at (2, 2) is clear.
        Assert.Equal(255, Alpha(rgba, w, 2, 46));

        var frame = InterfacePainter.Frame(560, 104, 52, stroke: 5);
        var (fw, fh, frameRgba) = PngReader.Decode(Png(frame, Rgb.White));
        Assert.Equal((560 + 2 * InterfacePainter.FrameGlow, 104 + 2 * InterfacePainter.FrameGlow), (fw, fh));
        Assert.Equal(0, Alpha(frameRgba, fw, fw / 2, fh / 2));
        // The picture is larger than the frame by `FrameGlow` on each side, so this point lies 2
        // pixels inside the top edge, within the 5-pixel stroke.
        Assert.Equal(255, Alpha(frameRgba, fw, fw / 2, InterfacePainter.FrameGlow + 2));
        Assert.Equal(0, Alpha(frameRgba, fw, 0, 0));
    }

    /// <summary>
    /// A new generator with the same seed per call keeps the encoding repeatable; sharing one
    /// between calls would break the byte-for-byte comparison of backgrounds.
    /// </summary>
    private static byte[] Png(Picture picture, Rgb clear) =>
        PngWriter.Encode(picture.Width, picture.Height, picture.ToRgba8(clear, new SeededRandom(1)));
}
