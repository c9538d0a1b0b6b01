using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle in world units, y up; (X, Y) is the bottom left corner.</summary>
public readonly record struct WorldRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static WorldRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
}
