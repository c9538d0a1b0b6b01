/*
 * Draws small interface trees into a RecordingRenderBackend and compares the recorded quads and
 * texts with positions worked out by hand. A test builds elements with an InterfaceRig, or through
 * DrawLabel for text, then calls Interface.Draw without stepping the world. Boxes sit around the
 * window centre and the expected numbers are window pixels; at 960 x 540 the layout is drawn at
 * half scale. The recorded lists keep the order of drawing, which the order tests rely on.
 */
using System.Numerics;
using Engine.Interface;
using Engine.Rendering;

namespace Engine.Tests.Interface;

public sealed class DrawingTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_cuts_the_picture_from_the_left(float fill, float shown)
    {
        var rig = new InterfaceRig();
        var bar = rig.Box("bar", rig.Canvas(), new Vector2(400, 40)).GetComponent<Image>()!;
        bar.FillAmount = fill;
        var backend = new RecordingRenderBackend(1920, 1080);
        rig.World.Interface.Draw(backend);

        // The property reads back clamped: 1.5 becomes 1 and NaN becomes 0, and a fill of 0 draws
        // no quad at all.
        Assert.Equal(shown, bar.FillAmount);
        if (shown == 0f)
        {
            Assert.Empty(backend.Quads);
            return;
        }
        var quad = Assert.Single(backend.Quads);
        // The 400 x 40 box around (960, 540) starts at (760, 520). A fill of 0.25 ends it at 760 +
        // 100 = 860, and the UV is cut at 0.25 as well, so the picture is cropped, not squeezed.
        Assert.Equal(new Vector2(760, 520), quad.Corners.TopLeft);
        Assert.Equal(new Vector2(760 + 400 * shown, 560), quad.Corners.BottomRight);
        Assert.Equal(new UvRect(0, 0, shown, 1), quad.Uv);
    }

    [Fact]
    public void Preserving_the_aspect_centres_the_picture_in_its_own_proportions()
    {
        var rig = new InterfaceRig(960, 540);
        var image = rig.Box("icon", rig.Canvas(), new Vector2(400, 200)).GetComponent<Image>()!;
        image.Texture = new Texture(50, 100, "tall", null);
        image.PreserveAspect = true;
        var backend = new RecordingRenderBackend(960, 540);
        rig.World.Interface.Draw(backend);

        var quad = Assert.Single(backend.Quads).Corners;
        // At half scale the box is 200 x 100, from (380, 220) to (580, 320). The 50 x 100 texture
        // keeps its 1:2 shape, so it fills the height of 100 with a width of 50 and starts at 480
        // - 25 = 455.
        Assert.Equal(new Vector2(455, 220), quad.TopLeft);
        Assert.Equal(new Vector2(505, 320), quad.BottomRight);
    }

    [Fact]
    public void An_image_without_a_picture_draws_its_shape_and_a_picture_wins_over_the_shape()
    {
        var rig = new InterfaceRig();
        var lamp = rig.Box("lamp", rig.Canvas(), new Vector2(40, 40)).GetComponent<Image>()!;
        lamp.Shape = SpriteShape.Circle;
        var backend = new RecordingRenderBackend(1920, 1080);
        rig.World.Interface.Draw(backend);
        lamp.Texture = new Texture(1, 1, "picture", null);
        // Both draws add to the same backend, so the circle's quad comes first and the picture's
        // second.
        rig.World.Interface.Draw(backend);

        Assert.Equal(["Shape.Circle", "picture"], backend.Quads.Select(q => q.Texture?.Name));
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_elements_parent_first_in_sibling_order_with_their_tints()
    {
        var rig = new InterfaceRig();
        var top = rig.Canvas("top", sortOrder: 1);
        var main = rig.Canvas("main");
        var popup = rig.Box("popup", top, new Vector2(10, 10)).GetComponent<Image>()!;
        var panel = rig.Box("panel", main, new Vector2(10, 10));
        var first = rig.Box("first", panel, new Vector2(10, 10)).GetComponent<Image>()!;
        var hidden = rig.Box("hidden", panel, new Vector2(10, 10));
        hidden.GameObject.SetActive(false);
        rig.Box("second", panel, new Vector2(10, 10)).GetComponent<Image>()!.Color = Color.Black;
        popup.Texture = new Texture(1, 1, "popup", null);
        first.Color = new Color(1, 0, 0, 0.5f);
        // The disabled button tints this image, and the tint must multiply with the
        // half-transparent red set above, not replace it.
        first.AddComponent<Button>().Interactable = false;
        var backend = new RecordingRenderBackend(1920, 1080);
        rig.World.Interface.Draw(backend);

        var quads = backend.Quads;
        // Panel, first, second and popup are left: the inactive box is skipped, and popup comes
        // last though its canvas was created first, since main sorts below it.
        Assert.Equal(4, quads.Count);
        Assert.Equal(Color.White, quads[0].Tint);
        Assert.Equal(first.Color * ButtonTints.Default.Disabled, quads[1].Tint);
        Assert.Equal(Color.Black, quads[2].Tint);
        Assert.Equal("popup", quads[3].Texture?.Name);
    }

    // The recorder measures "abcd" at 20 pixels as 44 x 20; the label's box is 400 x 100 around the window centre.
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 760, 490)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 938, 530)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1116, 570)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Top, 1116, 490)]
    public void Text_is_aligned_in_its_box(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        var (backend, _) = DrawLabel("abcd", 20, box: new Vector2(400, 100), horizontal, vertical);

        // The box spans (760, 490) to (1160, 590). Centred text starts at 960 - 22 = 938 and 540 -
        // 10 = 530; right and bottom give 1160 - 44 = 1116 and 590 - 20 = 570.
        var text = Assert.Single(backend.Texts);
        Assert.Equal(new Vector2(x, y), text.Position);
        Assert.Equal(20f, text.Size);
    }

    [Fact]
    public void Lines_break_at_newlines_and_each_is_aligned_on_its_own()
    {
        var (backend, _) = DrawLabel("ab\nabcd", 20, box: new Vector2(400, 100), HorizontalAlignment.Right,
            VerticalAlignment.Bottom);

        // "ab" is 22 wide, so it starts at 1160 - 22 = 1138. The two lines of 20 stand as one
        // block on the bottom edge at 590, which puts them at 550 and 570.
        Assert.Equal(new[] { ("ab", new Vector2(1138, 550)), ("abcd", new Vector2(1116, 570)) },
            backend.Texts.Select(t => (t.Text, t.Position)));
    }

    [Fact]
    public void Text_too_wide_for_its_box_shrinks_until_it_fits()
    {
        // 10 characters at 40 pixels measure 220 wide: twice the room.
        var (backend, label) = DrawLabel(new string('x', 10), 40, box: new Vector2(110, 100),
            HorizontalAlignment.Left, VerticalAlignment.Top);

        var text = Assert.Single(backend.Texts);
        // Half of 40 makes the text exactly 110 wide. The box's left edge is 960 - 55 = 905.
        Assert.Equal(20f, text.Size);
        Assert.Equal(20f, label.DrawnPixelSize);
        Assert.Equal(new Vector2(905, 490), text.Position);
    }

    [Fact]
    public void Text_size_follows_the_window_scale()
    {
        var rig = new InterfaceRig(960, 540);
        var label = rig.Box("label", rig.Canvas(), new Vector2(400, 100)).AddComponent<Label>();
        label.Text = "abcd";
        label.FontSize = 20;
        var backend = new RecordingRenderBackend(960, 540);
        rig.World.Interface.Draw(backend);

        // A window 960 wide against the full 1920 halves the font size of 20.
        Assert.Equal(10f, Assert.Single(backend.Texts).Size);
    }

    /// <summary>
    /// Puts a label on a bare object, without the Image that rig.Box gives, and draws it once in a
    /// 1920 x 1080 window. The label is returned too, because DrawnPixelSize is known only after
    /// the draw.
    /// </summary>
    private static (RecordingRenderBackend Backend, Label Label) DrawLabel(string text, float size, Vector2 box,
        HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        var rig = new InterfaceRig();
        var obj = rig.World.CreateObject("label", rig.Canvas().Transform);
        obj.AddComponent<RectTransform>().SizeDelta = box;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        var backend = new RecordingRenderBackend(1920, 1080);
        rig.World.Interface.Draw(backend);
        return (backend, label);
    }
}
