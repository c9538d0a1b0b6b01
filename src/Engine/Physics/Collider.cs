using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>A shape that takes part in contacts, or a trigger area when <see cref="IsTrigger"/> is set.</summary>
/// <remarks>
/// A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or its parents; with none it is static.
/// Boxes stay axis-aligned: the object's rotation is ignored, its scale is not.
/// </remarks>
public abstract class Collider : Component
{
    internal int Order;

    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape relative to the object's position, in the object's scale.</summary>
    public Vector2 Offset { get; set; }

    public Rigidbody2D? AttachedBody
    {
        get
        {
            // Looked up every step for every collider, so a plain loop rather than the generic search.
            for (var node = Transform; node is not null; node = node.Parent)
            {
                var components = node.GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Rigidbody2D { Destroyed: false } body)
                    {
                        return body;
                    }
                }
            }
            return null;
        }
    }

    protected sealed override void Awake() => World.Physics.Register(this);

    internal abstract Aabb WorldBounds();
}
