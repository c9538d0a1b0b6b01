using Engine.Objects;
using Engine.Physics;

// A pad that carries the charge, or an inert block, to its exit. With another body resting on the exit there is no
// room to put what comes in, so the pad stops it as a wall would, and the same goes for a block it has carried
// already in this slide. A body under way is leaving the exit; should one still be there when the carried body
// arrives (moves given while a block rides), the carried body comes back out before its pad.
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
        var exitTaken = LivePieces.BodyOnCell(World, exit.Position, entering, restingOnly: true);
        if (entering.Tag == TagsList.CHARACTER && entering.GetComponent<MoveController>() is { } mover)
        {
            if (exitTaken)
            {
                mover.StopBefore(Transform.Position);
                mover.character?.StrikeClosedPad(Transform.Position);
                return;
            }
            mover.Stop();
            mover.Teleportate(Transform.Position, exit.Position);
        }
        else if (entering.Tag == TagsList.BORDER && entering.GetComponent<ImpulsiveObstacle>() is { } block)
        {
            if (exitTaken || !block.TakeRide(this))
            {
                block.StopBefore(Transform.Position);
                return;
            }
            block.Teleportate(Transform.Position, exit.Position);
        }
        else
        {
            return;
        }
        AudioFX.Teleport();
    }
}
