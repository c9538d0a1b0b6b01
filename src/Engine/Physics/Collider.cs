using Engine.Objects;

namespace Engine.Physics;

/// <summary>A shape that takes part in contacts, or a trigger area when <see cref="IsTrigger"/> is set.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
