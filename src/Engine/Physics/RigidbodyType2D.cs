namespace Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moves by its velocity each physics step and is blocked by solid colliders.</summary>
    Dynamic,

    /// <summary>Moved only by setting its position; never blocked and never pushes.</summary>
    Kinematic,

    /// <summary>Does not move.</summary>
    Static,
}
