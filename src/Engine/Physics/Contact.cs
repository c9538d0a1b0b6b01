using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>A touch between two solid colliders, seen from one side.</summary>
/// <remarks>A value, so a hook may keep it as long as it likes and a step that delivers contacts makes no garbage.</remarks>
public readonly struct Contact(Collider collider, Collider other, Vector2 normal, Vector2 point)
{
    /// <summary>The collider on the receiving side.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>The collider that was touched.</summary>
    public Collider Other { get; } = other;

    public GameObject OtherObject => Other.GameObject;

    public Rigidbody2D? OtherBody => Other.AttachedBody;

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; } = normal;

    /// <summary>The middle of the touching edge, in world units: boxes meet along an edge, and its middle says where.</summary>
    public Vector2 Point { get; } = point;
}
