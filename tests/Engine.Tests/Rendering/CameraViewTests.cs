/*
 * Checks how a camera turns world units into pixels and back. Fit stores a region and a margin,
 * and the scale is worked out later for the window size given to ViewFor or HalfHeightFor, so one
 * fitted camera serves windows of different shapes. CameraView is also tested directly, without a
 * world.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraViewTests
{
    // A 16 × 9 board centred on (7.5, 4): the fitted camera must show all of it plus the margin, touching the window
    // on the tighter side, whatever the window's shape.
    public static TheoryData<int, int, float, float, float, float> Fits => new()
    {
        // width, height, margin, pixels per unit, board's top left corner on screen (x, y)
        { 1920, 1080, 0f, 120f, 0f, 0f },
        { 1280, 720, 1f, 720f / 11f, 640f - 8f * 720f / 11f, 720f / 11f },
        { 1024, 768, 0f, 64f, 0f, 384f - 4.5f * 64f },
        { 1024, 768, 1f, 1024f / 18f, 1024f / 18f, 384f - 4.5f * 1024f / 18f },
        { 720, 1280, 0.5f, 720f / 17f, 720f / 34f, 640f - 4.5f * 720f / 17f },
    };

    /// <summary>
    /// The smaller of the two possible scales wins. With margin 1 the region is 18 × 11 units: 1280
    /// / 18 is about 71.1 and 720 / 11 about 65.5, so the height decides and space is left at the
    /// sides.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void Fit_keeps_the_region_and_margin_in_view(int width, int height, float margin, float ppu, float left, float top)
    {
        var test = new RenderTestWorld(width, height);
        var camera = test.AddCamera();
        camera.Fit(new WorldRect(-0.5f, -0.5f, 16f, 9f), margin);

        var view = camera.ViewFor(width, height);

        Assert.Equal(ppu, view.PixelsPerUnit, 3);
        var corner = view.WorldToScreen(new Vector2(-0.5f, 8.5f));
        Assert.Equal(left, corner.X, 2);
        Assert.Equal(top, corner.Y, 2);
    }

    [Fact]
    public void A_fitted_camera_refits_when_the_window_changes_shape()
    {
        var test = new RenderTestWorld();
        var camera = test.AddCamera();
        camera.Fit(new WorldRect(0f, 0f, 16f, 9f), 0f);

        // At 16:9 the height of 9 fits exactly, giving 4.5. At 4:3 the width decides: half of 16
        // is 8, and 8 / (4 / 3) = 6.
        Assert.Equal(4.5f, camera.HalfHeightFor(1920, 1080), 4);
        Assert.Equal(6f, camera.HalfHeightFor(1024, 768), 4);
        Assert.Equal(new Vector3(8f, 4.5f, 0f), camera.Transform.Position);
    }

    [Fact]
    public void World_y_points_up_while_screen_y_points_down_around_the_camera_position()
    {
        var view = new CameraView(new Vector2(10f, 5f), halfHeight: 5f, width: 1280, height: 720);

        Assert.Equal(new Vector2(640f, 360f), view.WorldToScreen(new Vector2(10f, 5f)));
        // The scale is 720 / (2 × 5) = 72 pixels a unit, so one unit right and one up is 640 + 72
        // and 360 - 72.
        Assert.Equal(new Vector2(712f, 288f), view.WorldToScreen(new Vector2(11f, 6f)));
        Assert.Equal(new Vector2(11f, 6f), view.ScreenToWorld(new Vector2(712f, 288f)));
    }

    [Fact]
    public void An_empty_window_gives_a_view_that_draws_nothing_instead_of_dividing_by_zero()
    {
        var test = new RenderTestWorld();
        var camera = test.AddCamera();
        camera.Fit(new WorldRect(0f, 0f, 16f, 9f), 1f);

        var view = camera.ViewFor(0, 0);

        Assert.Equal(0f, view.PixelsPerUnit);
        // With a scale of 0, a plain division would be 0 / 0, which is NaN for floats.
        Assert.False(float.IsNaN(view.ScreenToWorld(Vector2.Zero).X));
    }
}
