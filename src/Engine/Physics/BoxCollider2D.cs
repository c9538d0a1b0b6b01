using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box. Board pieces use boxes a little smaller than a cell (0.9), so neighbours never touch.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Aabb WorldBounds()
    {
        var transform = Transform;
        // Most board pieces are roots: their local values are the world ones, with no matrix to read.
        var isRoot = transform.Parent is null;
        var scale = isRoot ? transform.LocalScale : transform.LossyScale;
        var scale2 = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var position = isRoot ? transform.LocalPosition : transform.Position;
        var centre = new Vector2(position.X, position.Y) + Offset * scale2;
        var half = Size * scale2 * 0.5f;
        return new Aabb(centre - half, centre + half);
    }
}
