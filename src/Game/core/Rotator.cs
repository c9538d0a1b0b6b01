/*
 * Turns its object about Z in proportion to elapsed time, not frame count.
 */
using System.Numerics;
using Engine.Objects;

public sealed class Rotator : Component
{
    public float AngularSpeed = 360f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, AngularSpeed * World.Time.DeltaTime));
}
