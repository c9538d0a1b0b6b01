/*
 * Turns its object on every update about the axes whose flags are set, each at its own speed.
 */
using System.Numerics;
using Engine.Objects;

public sealed class RotatorXYZ : Component
{
    public float XAngularSpeed = 360f;
    public bool XRotation;
    public float YAngularSpeed = 360f;
    public bool YRotation;
    public float ZAngularSpeed = 360f;
    public bool ZRotation = true;

    protected override void Update()
    {
        var delta = World.Time.DeltaTime;
        // A cleared flag gives 0 whatever the speed; a Z speed of 360 with delta 0.5 gives 180.
        Transform.Rotate(new Vector3(
            XRotation ? XAngularSpeed * delta : 0f,
            YRotation ? YAngularSpeed * delta : 0f,
            ZRotation ? ZAngularSpeed * delta : 0f));
    }
}
