using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box in world units.</summary>
internal readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) * 0.5f;

    /// <summary>Length of the shared interval along each axis; negative where the boxes are apart.</summary>
    public Vector2 OverlapWith(in Aabb other) => Vector2.Min(Max, other.Max) - Vector2.Max(Min, other.Min);

    public Aabb Translated(Vector2 delta) => new(Min + delta, Max + delta);
}
