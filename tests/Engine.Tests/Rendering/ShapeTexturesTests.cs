/*
 * Checks the generated shape textures, which hold white in the colour channels and the shape in
 * alpha, and their cache, which keeps one texture per backend and shape.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ShapeTexturesTests
{
    // Alpha at the centre, halfway out along a row, just inside the edge of that row, and in the corner.
    public static TheoryData<SpriteShape, byte, byte, byte, byte> Alphas => new()
    {
        { SpriteShape.Square, 255, 255, 255, 255 },
        { SpriteShape.Circle, 255, 255, 255, 0 },
        { SpriteShape.Ring, 0, 0, 255, 0 },
        { SpriteShape.RoundedRectangle, 255, 255, 255, 0 },
        { SpriteShape.Glow, 240, 64, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Alphas))]
    public void Shapes_are_white_with_the_shape_in_alpha(SpriteShape shape, byte center, byte halfway, byte edge, byte corner)
    {
        const int size = 64;
        var pixels = ShapeTextures.Pixels(shape, size);
        // Pixels are stored row by row with four bytes each, alpha last: (60, 32) at size 64 is
        // byte (32 × 64 + 60) × 4 + 3 = 8435.
        byte AlphaAt(int x, int y) => pixels[(y * size + x) * 4 + 3];

        Assert.All(pixels.Where((_, i) => i % 4 != 3), channel => Assert.Equal(255, channel));
        // Byte arithmetic widens to int, so 0 - 8 is -8 and 255 + 8 is 263 with no wrapping. The
        // margin of 8 allows for pixel centres and soft edges; the corner has to match exactly.
        Assert.InRange(AlphaAt(32, 32), center - 8, center + 8);
        Assert.InRange(AlphaAt(48, 32), halfway - 8, halfway + 8);
        Assert.InRange(AlphaAt(60, 32), edge - 8, edge + 8);
        Assert.Equal(corner, AlphaAt(0, 0));
    }

    [Fact]
    public void Each_shape_is_made_once_per_backend()
    {
        var first = new RecordingRenderBackend();
        var second = new RecordingRenderBackend();

        var circle = ShapeTextures.Get(first, SpriteShape.Circle);

        Assert.Same(circle, ShapeTextures.Get(first, SpriteShape.Circle));
        Assert.NotSame(circle, ShapeTextures.Get(second, SpriteShape.Circle));
        Assert.NotSame(circle, ShapeTextures.Get(first, SpriteShape.Ring));
        // Circle and Ring make two. The repeated Circle comes from the cache, and the one for the
        // other backend is counted there.
        Assert.Equal(2, first.TexturesCreated);
        Assert.Equal((ShapeTextures.Size, ShapeTextures.Size), (circle.Width, circle.Height));
    }
}
