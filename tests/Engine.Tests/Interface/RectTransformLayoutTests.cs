/*
 * Checks where interface elements end up on the canvas and in the window when anchors, pivot,
 * transform or window size change. The tests build elements with InterfaceRig, change them, and
 * compare CanvasRect, which has y up from the lower left corner, or ScreenRect, which has y down
 * in pixels. The canvas scale is the smaller of window width over 1920 and window height over
 * 1080, and the other side gains units. Some rectangles are read without running a frame first, so
 * they have to reflect the latest values on their own.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public sealed class RectTransformLayoutTests
{
    // Canvas rectangles at 1920x1080 (the reference) and after a resize to 1280x1024, where the width is the tighter
    // side: the scale becomes 2/3 and the canvas grows to 1920x1536 units.
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Rect> Placements => new()
    {
        { "centred", new(0.5f), new(0.5f), new(0.5f), new(200, 100), Vector2.Zero,
            new(860, 490, 200, 100), new(860, 718, 200, 100) },
        { "lower left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 100), new(10, 20),
            new(10, 20, 200, 100), new(10, 20, 200, 100) },
        { "upper right corner", Vector2.One, Vector2.One, Vector2.One, new(200, 100), new(-10, -20),
            new(1710, 960, 200, 100), new(1710, 1416, 200, 100) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f), new(-40, -40), Vector2.Zero,
            new(20, 20, 1880, 1040), new(20, 20, 1880, 1496) },
        { "top bar", new(0, 1), Vector2.One, new(0.5f, 1), new(0, 80), Vector2.Zero,
            new(0, 1000, 1920, 80), new(0, 1456, 1920, 80) },
        { "pivot at its top left", new(0.5f), new(0.5f), new(0, 1), new(200, 100), new(0, 0),
            new(960, 440, 200, 100), new(960, 668, 200, 100) },
    };

    /// <summary>
    /// Each case is checked at both sizes with the same settings. For "upper right corner" the
    /// lower edge is 1080 - 20 - 100 = 960 and then 1536 - 20 - 100 = 1416. For "stretched with
    /// margins" the size delta is added to the anchor span, so the height goes from 1080 - 40 =
    /// 1040 to 1536 - 40 = 1496.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_the_rectangle_and_keep_it_placed_when_the_window_is_resized(
        string placement, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta,
        Vector2 anchoredPosition, Rect atReference, Rect afterResize)
    {
        var rig = new InterfaceRig();
        var element = rig.World.CreateObject(placement, rig.Canvas().Transform).AddComponent<RectTransform>();
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        element.Pivot = pivot;
        element.SizeDelta = sizeDelta;
        element.AnchoredPosition = anchoredPosition;
        rig.Step();
        AssertRect(atReference, element.CanvasRect);

        rig.World.Interface.ScreenSize = new Vector2(1280, 1024);
        rig.Step();
        AssertRect(afterResize, element.CanvasRect);
        // The resize may move the rectangle but must leave the position that was set relative to
        // the anchors alone.
        AssertVector(anchoredPosition, element.AnchoredPosition);
    }

    /// <summary>
    /// The 300 by 150 units become 200 by 100 pixels, so the left edge is 1280 - 200 = 1080. The
    /// bottom edge is at y = 100, which puts y = 1 inside and y = 101 outside.
    /// </summary>
    [Fact]
    public void The_screen_rectangle_is_in_window_pixels_with_y_down()
    {
        var rig = new InterfaceRig(1280, 1024);
        var corner = rig.Box("corner", rig.Canvas(), new Vector2(300, 150));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;

        // 2/3 of a pixel per unit, pinned to the top right of the window.
        AssertRect(new Rect(1080, 0, 200, 100), corner.ScreenRect);
        Assert.True(corner.ContainsScreenPoint(new Vector2(1279, 1)));
        Assert.False(corner.ContainsScreenPoint(new Vector2(1279, 101)));
    }

    /// <summary>
    /// The ratios are 2560 / 1920 = 1.33 and 1080 / 1080 = 1. The smaller one wins, so units stay
    /// one pixel large and the canvas becomes 2560 units wide.
    /// </summary>
    [Fact]
    public void A_wide_window_matches_the_height_and_gains_width()
    {
        var rig = new InterfaceRig(2560, 1080);
        var canvas = rig.Canvas();

        Assert.Equal(1f, canvas.ScaleFactor);
        AssertVector(new Vector2(2560, 1080), canvas.Size);
    }

    /// <summary>
    /// The parent's pivot is the canvas centre (960, 540) and the anchor is the lower left corner,
    /// so the local position (-760, -256) reads back as an anchored position of (200, 284).
    /// </summary>
    [Fact]
    public void Moving_the_object_moves_the_element_and_resizing_keeps_the_new_place()
    {
        var rig = new InterfaceRig();
        var bar = rig.Box("bar", rig.Canvas(), new Vector2(100, 20));
        bar.AnchorMin = bar.AnchorMax = Vector2.Zero;
        bar.AnchoredPosition = new Vector2(100, 100);

        // Game code moves interface objects by their local position, measured from the parent's pivot.
        bar.Transform.LocalPosition = new Vector3(-760, -256, 0);
        AssertVector(new Vector2(200, 284), bar.AnchoredPosition);

        rig.World.Interface.ScreenSize = new Vector2(1280, 1024);
        rig.Step();
        AssertVector(new Vector2(200, 284), bar.AnchoredPosition);
        // The 100 by 20 bar is centred on (200, 284), giving a corner of (150, 274). Had the local
        // position been kept instead, the taller canvas with its centre at y = 768 would have
        // carried the bar upwards.
        AssertRect(new Rect(150, 274, 100, 20), bar.CanvasRect);
    }

    /// <summary>
    /// Covers both ways of placing an element before a canvas exists: "badge" by anchored position,
    /// "moved" by local position. Neither sets a size, so both have the default 100 by 100. "moved"
    /// is centred 100 units left of (960, 540), hence the corner (810, 490).
    /// </summary>
    [Fact]
    public void An_element_placed_before_its_tree_is_on_a_canvas_keeps_its_anchored_position()
    {
        var rig = new InterfaceRig();
        var root = rig.World.CreateObject("root");
        var badge = rig.World.CreateObject("badge", root.Transform).AddComponent<RectTransform>();
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.Zero;
        badge.AnchoredPosition = new Vector2(30, 40);
        var moved = rig.World.CreateObject("moved", root.Transform).AddComponent<RectTransform>();
        moved.Transform.LocalPosition = new Vector3(-100, 0, 0);

        root.AddComponent<Canvas>();
        rig.Step();

        AssertRect(new Rect(30, 40, 100, 100), badge.CanvasRect);
        AssertRect(new Rect(810, 490, 100, 100), moved.CanvasRect);
    }

    /// <summary>
    /// CanvasRect is the upright box around the transformed corners. At half scale the window's
    /// upper right corner is at (1160, 640), and the button, now 20 units wide, hangs inward from
    /// it. At 90 degrees the box swaps width and height to 400 by 800.
    /// </summary>
    [Fact]
    public void Children_follow_a_scaled_and_turned_parent()
    {
        var rig = new InterfaceRig();
        var window = rig.Box("window", rig.Canvas(), new Vector2(800, 400));
        var close = rig.Box("close", window, new Vector2(40, 40));
        close.AnchorMin = close.AnchorMax = close.Pivot = Vector2.One;

        window.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        AssertRect(new Rect(760, 440, 400, 200), window.CanvasRect);
        AssertRect(new Rect(1140, 620, 20, 20), close.CanvasRect);

        window.Transform.LocalScale = Vector3.One;
        window.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        AssertRect(new Rect(760, 140, 400, 800), window.CanvasRect);
        // The window's upper right corner turns to its upper left.
        AssertRect(new Rect(760, 900, 40, 40), close.CanvasRect);
    }

    /// <summary>
    /// The point is exactly where the window has collapsed to. A scale of zero can't be inverted to
    /// bring the point into local space, so both the containment test and the raycast have to treat
    /// it as a miss.
    /// </summary>
    [Fact]
    public void A_window_scaled_to_nothing_has_no_inside()
    {
        var rig = new InterfaceRig();
        var window = rig.Box("window", rig.Canvas(), new Vector2(800, 400));
        window.Transform.LocalScale = Vector3.Zero;

        Assert.False(window.ContainsScreenPoint(new Vector2(960, 540)));
        Assert.Null(rig.World.Interface.Raycast(new Vector2(960, 540)));
    }

    /// <summary>
    /// A window of zero size would give a scale of zero, and dividing by that yields infinity or
    /// NaN, which would then spread through the layout.
    /// </summary>
    [Fact]
    public void A_minimised_window_keeps_the_scale_finite()
    {
        var rig = new InterfaceRig();
        var element = rig.Box("element", rig.Canvas(), new Vector2(100, 100));
        rig.World.Interface.ScreenSize = Vector2.Zero;
        rig.Step();

        Assert.True(float.IsFinite(element.ScreenRect.Width));
        Assert.True(float.IsFinite(element.CanvasRect.X));
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        AssertVector(expected.Min, actual.Min);
        AssertVector(expected.Size, actual.Size);
    }

    /// <summary>
    /// The tolerance absorbs rounding from the 2/3 scale. A NaN also fails here, because its
    /// comparison is false.
    /// </summary>
    private static void AssertVector(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
