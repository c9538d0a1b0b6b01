using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>A touch between two solid colliders, seen from one side.</summary>
public sealed class Contact
{
    public Contact(Collider collider, Collider other, Vector2 normal, IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
        {
            throw new ArgumentException("A contact needs at least one point.", nameof(points));
        }
        Collider = collider;
        Other = other;
        Normal = normal;
        Points = points;
    }

    /// <summary>The collider on the receiving side.</summary>
    public Collider Collider { get; }

    /// <summary>The collider that was touched.</summary>
    public Collider Other { get; }

    public GameObject OtherObject => Other.GameObject;

    public Rigidbody2D? OtherBody => Other.AttachedBody;

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; }

    /// <summary>Points on the touching edge, in world units; the first is the middle of the shared edge.</summary>
    public IReadOnlyList<Vector2> Points { get; }
}
