using Engine.Objects;
using Engine.Physics;

namespace LevelPlay;

// Sits on a teleport pad and tells the board watch when the charge or a block goes in. The body is at rest while it
// is carried, so its velocity alone would call the move over too soon.
public sealed class TeleportWatch : Component
{
    public Action<GameObject>? entered;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        if (body.GetComponent<MoveController>() is not null || body.GetComponent<ImpulsiveObstacle>() is not null)
        {
            entered?.Invoke(body);
        }
    }
}
