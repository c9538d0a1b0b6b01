using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>Makes an object and the colliders on it and below it take part in the physics as one body.</summary>
/// <remarks>
/// The body's position is its object's transform. A disabled body is out of the simulation with all its colliders.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType;
    private Vector2 _velocity;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (value != RigidbodyType2D.Dynamic)
            {
                _velocity = Vector2.Zero;
            }
        }
    }

    /// <summary>Units per second; only a dynamic body has one, so setting it on any other is ignored.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (_bodyType == RigidbodyType2D.Dynamic)
            {
                _velocity = value;
            }
        }
    }

    protected override void Awake() => World.Physics.Register(this);
}
