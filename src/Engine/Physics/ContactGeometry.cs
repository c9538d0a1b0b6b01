using System.Numerics;

namespace Engine.Physics;

/// <summary>How two boxes touch: whether they do, along which axis and where.</summary>
internal static class ContactGeometry
{
    /// <summary>Overlapping or apart by no more than the skin on both axes.</summary>
    public static bool Touching(in Aabb a, in Aabb b)
    {
        var overlap = a.OverlapWith(b);
        return overlap.X >= -PhysicsWorld.Skin && overlap.Y >= -PhysicsWorld.Skin;
    }

    /// <summary>Sharing an area, not just an edge; how a body is inside a trigger.</summary>
    public static bool Overlapping(in Aabb a, in Aabb b)
    {
        var overlap = a.OverlapWith(b);
        return overlap.X > 0f && overlap.Y > 0f;
    }

    /// <summary>The normal from b towards a, and the middle of the stretch they share.</summary>
    /// <remarks>
    /// The contact axis is the one the boxes share least of: a body placed against a wall shares almost nothing
    /// across the wall's face and a whole edge along it. The point is the middle of the shared stretch, on the face
    /// itself, so from the body's centre it reads as "to the side", never as a corner.
    /// </remarks>
    public static (Vector2 Normal, Vector2 Point) Describe(in Aabb a, in Aabb b)
    {
        var overlap = a.OverlapWith(b);
        var point = (Vector2.Max(a.Min, b.Min) + Vector2.Min(a.Max, b.Max)) * 0.5f;
        var offset = a.Centre - b.Centre;
        var normal = overlap.X < overlap.Y
            ? new Vector2(offset.X >= 0f ? 1f : -1f, 0f)
            : new Vector2(0f, offset.Y >= 0f ? 1f : -1f);
        return (normal, point);
    }
}
