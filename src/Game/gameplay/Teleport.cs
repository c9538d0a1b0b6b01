/*
 * Hands the pad and exit positions to the entering object's own Teleportate, which does the
 * moving. Tag and component must both match; anything else, or a missing exit, ends without the
 * sound.
 */
using Engine.Objects;
using Engine.Physics;

// A pad that carries the charge, or an inert block, to its exit.
public sealed class Teleport : Component
{
    public Transform? exit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (exit is null)
        {
            return;
        }
        var entering = other.GameObject;
        if (entering.Tag == TagsList.CHARACTER && entering.GetComponent<MoveController>() is { } mover)
        {
            // Stopping first zeroes the slide's velocity, which would otherwise compete with the
            // tween Teleportate starts.
            mover.Stop();
            mover.Teleportate(Transform.Position, exit.Position);
        }
        else if (entering.Tag == TagsList.BORDER && entering.GetComponent<ImpulsiveObstacle>() is { } block)
        {
            block.Teleportate(Transform.Position, exit.Position);
        }
        else
        {
            return;
        }
        AudioFX.Teleport();
    }
}
