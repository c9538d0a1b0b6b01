using Engine.Objects;
using Engine.Physics;

namespace LevelPlay;

// Sits on a teleport pad, after the pad's own component, and tells the board watch when the pad has taken the charge
// or a block on. The body is at rest while it is carried, so its velocity alone would call the move over too soon; a
// body the pad stopped instead is not under way.
public sealed class TeleportWatch : Component
{
    public Action<GameObject>? entered;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        if (body.GetComponent<MoveController>() is { Carried: true } || body.GetComponent<ImpulsiveObstacle>() is { Carried: true })
        {
            entered?.Invoke(body);
        }
    }
}
