using System.Numerics;

namespace Engine.Rendering;

/// <summary>What one camera sees for one frame: world units to window pixels, y up in the world and down on screen.</summary>
public readonly struct CameraView
{
    public CameraView(Vector2 center, float halfHeight, int width, int height)
    {
        Center = center;
        ScreenSize = new Vector2(width, height);
        PixelsPerUnit = halfHeight > 0f && height > 0 ? height / (2f * halfHeight) : 0f;
    }

    public Vector2 Center { get; }
    public Vector2 ScreenSize { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The world region shown, edge to edge.</summary>
    public WorldRect Visible => WorldRect.FromCenter(Center, PixelsPerUnit > 0f ? ScreenSize / PixelsPerUnit : Vector2.Zero);

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 WorldToScreen(Vector2 world) => new(
        ScreenSize.X / 2f + (world.X - Center.X) * PixelsPerUnit,
        ScreenSize.Y / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) => PixelsPerUnit > 0f
        ? new Vector2(
            Center.X + (screen.X - ScreenSize.X / 2f) / PixelsPerUnit,
            Center.Y - (screen.Y - ScreenSize.Y / 2f) / PixelsPerUnit)
        : Center;
}
