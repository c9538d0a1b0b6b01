using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FrameTallyTests
{
    private static Quad Square(Vector2 centre, float half, float turn)
    {
        Vector2 Corner(float x, float y) => centre + Vector2.Transform(new Vector2(x, y), Matrix3x2.CreateRotation(turn));
        return new Quad(Corner(-half, -half), Corner(half, -half), Corner(half, half), Corner(-half, half));
    }

    // What a bare program is told to draw: a turned quad covers what it covers upright, a picture drawn twice counts
    // once, spaces draw nothing, and a frame begins from nothing.
    [Fact]
    public void A_measured_frame_counts_covered_pixels_pictures_and_glyphs()
    {
        var tally = new FrameTally { Detailed = true };
        tally.Quad(Square(new Vector2(100, 100), 10, 0f), texture: 3, textureWidth: 128);
        tally.Quad(Square(new Vector2(300, 100), 10, MathF.PI / 5), texture: 3, textureWidth: 128);
        tally.Quad(Square(new Vector2(500, 100), 5, 0f), texture: 7, textureWidth: 64);
        tally.Quad(Square(new Vector2(700, 100), 5, 0f), texture: 0, textureWidth: 0);
        tally.Text("Level 53  Menu");
        tally.Copy(400, 300);

        var drawn = tally.Drawn;
        Assert.Equal((5, 1, 11, 2, 128, (400, 300)),
            (drawn.Quads, drawn.Texts, drawn.Glyphs, drawn.Textures, drawn.TexturePixels, drawn.Copy));
        Assert.Equal(400 + 400 + 100 + 100, drawn.BlendedPixels, 0.01);

        tally.Reset();
        Assert.Equal(new FrameDrawing(0, 0, 0, 0, 0, 0, (0, 0)), tally.Drawn);
    }
}
