using System.Numerics;

namespace Engine.Physics;

/// <summary>Two colliders in touch during a step, the one made first as <see cref="A"/>.</summary>
internal readonly struct ColliderPair : IComparable<ColliderPair>
{
    private ColliderPair(in ColliderProxy a, in ColliderProxy b, Vector2 normal, Vector2 point)
    {
        A = a.Collider;
        B = b.Collider;
        BodyA = a.Body;
        BodyB = b.Body;
        Normal = normal;
        Point = point;
        Key = ((long)a.Collider.Order << 32) | (uint)b.Collider.Order;
    }

    public Collider A { get; }
    public Collider B { get; }
    public Rigidbody2D? BodyA { get; }
    public Rigidbody2D? BodyB { get; }

    /// <summary>Points from B towards A.</summary>
    public Vector2 Normal { get; }

    public Vector2 Point { get; }

    /// <summary>Both creation orders in one number, so pairs sort by A, then B.</summary>
    public long Key { get; }

    public static ColliderPair Of(in ColliderProxy first, in ColliderProxy second)
    {
        var (normal, point) = ContactGeometry.Describe(first.Bounds, second.Bounds);
        return first.Collider.Order < second.Collider.Order
            ? new ColliderPair(first, second, normal, point)
            : new ColliderPair(second, first, -normal, point);
    }

    public int CompareTo(ColliderPair other) => Key.CompareTo(other.Key);
}
