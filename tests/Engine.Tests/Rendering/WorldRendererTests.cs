/*
 * Checks what a camera puts on screen by stepping a small test world and reading back the calls
 * its recording backend received. Each test builds its own world with a camera and renderers, runs
 * Frames, then compares the recorded clears, quads and blend changes in order. The record starts
 * afresh with each Frames call, so quads from one run must be read before the next. Expected
 * pixels follow from a 1280 × 720 screen at 72 px per unit, with the world origin at (640, 360)
 * and world y pointing up while screen y points down.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class WorldRendererTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void Renderers_draw_by_sort_order_then_creation_order_whatever_the_hierarchy()
    {
        var test = new RenderTestWorld();
        test.AddCamera();
        var back = test.AddSprite("back", Red, sortOrder: 2);
        test.AddSprite("first", Green, sortOrder: -1);
        // Shares sort order -1 with the sprite made just before it, so creation order alone
        // decides between the two.
        var child = test.AddSprite("second", Blue, sortOrder: -1);
        // Parents the blue sprite to the red one, which draws last. If children were drawn along
        // with their parent, blue would come after red and the expected order would fail.
        child.Transform.SetParent(back.Transform);

        test.Frames(1);

        Assert.Equal(new[] { Green, Blue, Red }, test.RendererQuads.Select(q => q.Tint));
    }

    [Fact]
    public void Each_enabled_camera_draws_in_depth_order_and_a_disabled_one_draws_nothing()
    {
        var test = new RenderTestWorld();
        var front = test.AddCamera("front", depth: 5);
        var back = test.AddCamera("back", depth: -1);
        // Its depth of 0 falls between the other two, so if it drew at all its calls would show up
        // in the middle of the sequence.
        var off = test.AddCamera("off", depth: 0);
        off.Enabled = false;
        front.Background = Green;
        back.Background = Blue;
        test.AddSprite("sprite", Red);

        test.Frames(1);

        // Reduces clears and quads to comparable pairs of kind and colour and filters out the
        // rest, so the test pins their order without depending on blend or other bookkeeping
        // calls.
        var drawn = test.Backend.Calls.Select(call => call switch
        {
            ScreenCleared clear => ("clear", clear.Color),
            QuadDrawn quad => ("quad", quad.Tint),
            _ => ("", default),
        }).Where(call => call.Item1 != "");
        // The camera at depth -1 clears and draws first, then the one at depth 5 clears over it.
        // The same sprite appears twice because each camera draws the world for itself.
        Assert.Equal(new[] { ("clear", Blue), ("quad", Red), ("clear", Green), ("quad", Red) }, drawn);
    }

    [Fact]
    public void With_no_enabled_camera_the_world_is_not_drawn()
    {
        var test = new RenderTestWorld();
        test.AddCamera().Enabled = false;
        test.AddSprite("sprite", Red);

        test.Frames(1);

        Assert.Empty(test.Backend.Quads);
    }

    [Fact]
    public void Disabled_renderers_and_renderers_under_inactive_objects_are_skipped()
    {
        var test = new RenderTestWorld();
        test.AddCamera();
        test.AddSprite("disabled", Red).Enabled = false;
        // This sprite stays enabled itself. It must vanish only because the parent above it is
        // made inactive after the two are joined.
        var parent = test.World.CreateObject("hidden parent");
        test.AddSprite("hidden", Green).Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        test.AddSprite("shown", Blue);

        test.Frames(1);

        Assert.Equal(new[] { Blue }, test.RendererQuads.Select(q => q.Tint));
    }

    [Fact]
    public void A_sprite_follows_position_z_rotation_and_scale_and_foreshortens_when_turned_about_x()
    {
        var test = new RenderTestWorld();
        test.AddCamera();
        var sprite = test.AddSprite("sprite", Red, position: new Vector3(1f, 2f, 0f));
        sprite.Size = new Vector2(2f, 1f);
        sprite.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        test.Frames(1);
        // Taken before the second run, which replaces the recorded quads; Single would also fail
        // if both frames were still on record.
        var turned = test.RendererQuads.Single().Corners;
        sprite.Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
        test.Frames(1);
        var tilted = test.RendererQuads.Single().Corners;

        // 72 px per unit; the centre (1, 2) sits at (712, 216). Turned a quarter, the 4 × 2 sprite stands 4 tall.
        AssertNear(new Vector2(712f - 72f, 216f - 144f), turned.TopRight);
        // The local corner (-2, -1), half of 4 × 2, turns by 90 degrees to (1, -2). That is 72 px
        // right of the centre and 144 px below it, since screen y grows downward.
        AssertNear(new Vector2(712f + 72f, 216f + 144f), turned.BottomLeft);
        // Tipped back 60 degrees about x, its 2 units of height shrink to 1.
        Assert.Equal(72f, tilted.BottomLeft.Y - tilted.TopLeft.Y, 2);
        // Turning about x leaves the width alone: size 2 times scale 2 is 4 units, or 288 px.
        Assert.Equal(288f, tilted.TopRight.X - tilted.TopLeft.X, 2);
    }

    [Fact]
    public void Enabled_screen_effects_wrap_the_cameras_drawing_and_disabled_ones_leave_it_plain()
    {
        var test = new RenderTestWorld();
        var camera = test.AddCamera();
        var greyscale = camera.AddComponent<GreyscaleEffect>();
        var noise = camera.AddComponent<NoiseAndScratchesEffect>();
        // The noise effect is present but off, so its grain must reach the backend as 0 even
        // though the greyscale effect still opens a pass.
        noise.Enabled = false;
        test.AddSprite("sprite", Red);

        test.Frames(1);
        var calls = test.Backend.Calls;
        // Index 1 leaves room for just one call before the effects begin, and the end must be next
        // to last, so the sprite's quad lies between them.
        var begun = Assert.IsType<ScreenEffectsBegun>(calls[1]);
        Assert.Equal((true, 0f), (begun.Effects.Greyscale, begun.Effects.GrainIntensity));
        Assert.IsType<ScreenEffectsEnded>(calls[^2]);
        Assert.Single(calls, c => c is QuadDrawn);

        // With both effects off, the next frame must not open an effects pass at all.
        greyscale.Enabled = false;
        test.Frames(1);
        Assert.DoesNotContain(test.Backend.Calls, c => c is ScreenEffectsBegun);
    }

    [Fact]
    public void The_film_look_needs_no_picture_pass_grades_the_colours_drawn_and_adds_specks_and_scratches_on_top()
    {
        var test = new RenderTestWorld();
        var camera = test.AddCamera();
        camera.AddComponent<NoiseAndScratchesEffect>().ScratchIntensity = 1f;
        camera.AddComponent<ContrastEnhanceEffect>().Intensity = 1f;
        test.AddSprite("sprite", new Color(0.25f, 0.5f, 0.75f));

        test.Frames(1);

        Assert.DoesNotContain(test.Backend.Calls, c => c is ScreenEffectsBegun);
        var quads = test.Backend.Quads;
        // Full contrast moves each channel away from the middle: the result equals 3x² - 2x³, so
        // 0.25 gives 0.1875 - 0.03125 = 0.15625, 0.5 stays put and 0.75 gives 0.84375. The grading
        // is already in the quad's tint, which is why no pass over the finished picture is needed.
        Assert.Equal(new Color(0.15625f, 0.5f, 0.84375f), quads[0].Tint);
        // The sprite is the first quad; what follows is the film's specks and scratches. Their
        // number is checked only as a range.
        var film = quads.Skip(1).ToList();
        Assert.InRange(film.Count, 10, 100);
        Assert.All(film, quad =>
        {
            Assert.Equal(BlendMode.Additive, quad.Blend);
            Assert.InRange(quad.Center.X, 0f, 1280f);
            Assert.InRange(quad.Center.Y, 0f, 720f);
        });
        // The additive film must not leak its blend mode into whatever is drawn next, so alpha is
        // restored just before the final call.
        Assert.Equal(new BlendModeSet(BlendMode.Alpha), test.Backend.Calls[^2]);

        // Runs several frames on and compares centres, because specks that stayed in place would
        // look like dirt on the screen instead of moving film.
        test.Frames(6);
        Assert.NotEqual(film.Select(q => q.Center), test.Backend.Quads.Skip(1).Select(q => q.Center));
    }

    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(30f, 1f, false)]
    [InlineData(0f, 0.5f, false)]
    public void A_backdrop_is_filled_as_a_clear_of_its_pixels_only_while_square_on_and_opaque(float turn, float alpha,
        bool cleared)
    {
        var test = new RenderTestWorld();
        test.AddCamera();
        var floor = test.AddSprite("floor", Red.WithAlpha(alpha), position: new Vector3(1f, 0f, 0f));
        floor.Size = new Vector2(2f, 1f);
        floor.Backdrop = true;
        floor.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);

        test.Frames(1);

        var clears = test.Backend.Calls.OfType<RectCleared>().ToList();
        // The centre (1, 0) lies at (712, 360) and the 2 × 1 floor covers 144 × 72 px, so its top
        // left pixel is (640, 324). A plain rectangle clear can't show a turn or let the
        // background through, so the other two rows expect one ordinary quad and no clear.
        Assert.Equal(cleared ? [new RectCleared(640, 324, 144, 72, Red)] : [], clears);
        Assert.Equal(cleared ? 0 : 1, test.RendererQuads.Count);
    }

    [Fact]
    public void Glows_draw_additively_and_blending_returns_to_alpha_after_the_camera()
    {
        var test = new RenderTestWorld();
        test.AddCamera();
        // Sort order -1 puts this sprite ahead of the light, so quads[0] is the sprite and
        // quads[1] the glow.
        test.AddSprite("before", Red, sortOrder: -1);
        var light = test.World.CreateObject("light").AddComponent<Light2D>();
        light.Radius = 2f;
        light.Color = Green;

        test.Frames(1);

        var quads = test.RendererQuads;
        Assert.Equal((BlendMode.Alpha, BlendMode.Additive), (quads[0].Blend, quads[1].Blend));
        Assert.Equal("Shape.Glow", quads[1].Texture?.Name);
        // A radius of 2 makes the glow 4 units across, and 4 × 72 is 288 px.
        Assert.Equal(288f, quads[1].Corners.TopRight.X - quads[1].Corners.TopLeft.X, 3);
        Assert.Equal(new BlendModeSet(BlendMode.Alpha), test.Backend.Calls[^2]);
    }

    [Fact]
    public void A_closed_line_draws_one_mitred_segment_per_side()
    {
        var test = new RenderTestWorld();
        test.AddCamera();
        var line = test.World.CreateObject("line").AddComponent<LineRenderer>();
        line.Width = 0.5f;
        line.Loop = true;
        line.SetPositions([new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)]);

        test.Frames(1);

        var sides = test.RendererQuads;
        Assert.Equal(4, sides.Count);
        // The bottom side runs from (640, 360) to (712, 360) on screen, a quarter unit (18 px) to either side; at the
        // corners the mitres meet the neighbouring sides on the diagonal.
        var bottom = sides[0].Corners;
        // The corner names follow the segment's own direction, so its top edge is the lower one on
        // screen. That outer edge runs 108 px, from 622 to 730, while the inner one is cut to 36
        // px, from 658 to 694.
        AssertNear(new Vector2(622f, 378f), bottom.TopLeft);
        AssertNear(new Vector2(730f, 378f), bottom.TopRight);
        AssertNear(new Vector2(694f, 342f), bottom.BottomRight);
        AssertNear(new Vector2(658f, 342f), bottom.BottomLeft);
    }

    [Fact]
    public void A_failing_renderer_is_logged_and_the_rest_of_the_picture_is_drawn()
    {
        // Errors must not be rethrown to the test here, or the exception would end it before the
        // log and the remaining quads could be checked.
        var test = new RenderTestWorld(throwErrors: false);
        var errors = new List<string>();
        test.World.Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        });
        test.AddCamera();
        test.World.CreateObject("broken").AddComponent<FailingRenderer>();
        // Made later and given order 1, which places its turn after the renderer that throws. Its
        // quad then proves that drawing went on.
        test.AddSprite("fine", Red, sortOrder: 1);

        test.Frames(1);

        Assert.Single(errors);
        Assert.Equal(new[] { Red }, test.RendererQuads.Select(q => q.Tint));
    }

    /// <summary>
    /// Compares to two decimal places, since rotation and projection in floats don't land on whole
    /// pixels exactly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    private sealed class FailingRenderer : Renderer
    {
        protected internal override void Render(RenderContext context) => throw new InvalidOperationException("broken");
    }
}
