namespace Engine.Physics;

/// <summary>What one step knows of a collider that takes part in it: its body and its box in world units.</summary>
internal struct ColliderProxy
{
    public Collider Collider;
    public Rigidbody2D? Body;
    public Aabb Bounds;
    public bool IsTrigger;

    /// <summary>Dynamic or kinematic; only such colliders look for contacts.</summary>
    public bool CanMove;
}
