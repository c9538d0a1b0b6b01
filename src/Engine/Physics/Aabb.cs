using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box in world units.</summary>
internal readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) * 0.5f;

    /// <summary>Length of the shared interval along each axis; negative where the boxes are apart.</summary>
    public Vector2 OverlapWith(in Aabb other) => Vector2.Min(Max, other.Max) - Vector2.Max(Min, other.Min);

    public Aabb Translated(Vector2 delta) => new(Min + delta, Max + delta);

    public Aabb Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Aabb Union(in Aabb other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Overlapping or touching; the cheap first test before any finer one.</summary>
    public bool Meets(in Aabb other) =>
        other.Min.X <= Max.X && other.Max.X >= Min.X && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y;
}
