namespace Engine.Physics;

/// <summary>The 2D physics of one world: bodies, colliders and the contacts between them.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Advances bodies by one fixed step and delivers contact and trigger callbacks.</summary>
    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
