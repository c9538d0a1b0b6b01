using System.Numerics;
using AchievementsGame;
using Engine.Objects;
using Engine.Physics;
using Engine.Timing;

// An inert block: pushed by the charge, it slides on until it strikes something, and can light lamps, destroy
// hazards, press buttons, break glass and ride teleports. During playback it can report the end of a move.
public sealed class ImpulsiveObstacle : Component
{
    public const string EVENT_EXPLOSIVE_FOR_HELP = "ExplosioveImpulsiveObstacle";
    public const string EVENT_OPEN_DOOR_HELP = "OpenDoorImpulsiveObstacle";

    public GameObject? body;
    public BoxCollider2D? boxCollider;
    public GameObject? explosion;
    public bool helpWaitExplosion;
    public byte helpStepBeforeExploson = 1;
    public bool helpWaitOpenDoor;
    public byte helpStepBeforeOpenDoor = 1;

    private Rigidbody2D? rBody;
    private TarvelTween? tween;
    private TarvelTween? bodyTween;
    private Vector3 pos;
    private Vector3 velocityBeforeTeleportated;
    private bool exploded;
    private readonly HashSet<Teleport> ridden = [];

    // Under way from the pad until its motion is given back at the exit.
    public bool Carried { get; private set; }

    public byte currentStepForExplosion { get; private set; }

    public byte currentStepOpenDoor { get; private set; }

    public void Stop()
    {
        SetVelocity(Vector2.Zero);
        pos = GridSnap.Snap(Transform.Position, pos.Z);
        Transform.Position = pos;
        ridden.Clear();
    }

    // A pad that cannot carry the block holds it back as a wall would, on the cell before the pad.
    public void StopBefore(Vector3 pad)
    {
        var heading = rBody?.Velocity ?? Vector2.Zero;
        Stop();
        pos = GridSnap.Before(pad, heading, pos.Z);
        Transform.Position = pos;
    }

    // False when the pad has carried the block already since it last came to rest: a ring of pads would otherwise
    // carry it round for ever.
    public bool TakeRide(Teleport pad) => ridden.Add(pad);

    // A lamp and a hazard struck in one step must not report the awaited explosion twice.
    public void Explode()
    {
        if (PieceBreak.Once(ref exploded, boxCollider, explosion, body) && HelperManager.Activated
            && WaitExplosionForHelp())
        {
            EventManager.DispatchEvent(EVENT_EXPLOSIVE_FOR_HELP);
        }
    }

    public void Teleportate(Vector3 from, Vector3 to)
    {
        // Saved before the velocity is zeroed, since ContiniueMove needs it to send the block out
        // with the speed and direction it came in with.
        velocityBeforeTeleportated = new Vector3(rBody?.Velocity ?? Vector2.Zero, 0f);
        SetVelocity(Vector2.Zero);
        Carried = true;
        StartRoutine(Teleportated(from, to));
    }

    /// <summary>
    /// Each call counts a step, so asking can change the answer. With helpStepBeforeExploson at 2
    /// the first call returns false and the second true, and it stays true as the counter stops at
    /// 2.
    /// </summary>
    public bool WaitExplosionForHelp()
    {
        if (!helpWaitExplosion)
        {
            return false;
        }
        if (currentStepForExplosion < helpStepBeforeExploson)
        {
            currentStepForExplosion++;
        }
        return currentStepForExplosion >= helpStepBeforeExploson;
    }

    /// <summary>
    /// Counts like WaitExplosionForHelp but on its own counter; Character calls both when the
    /// charge touches the block during playback, so one push can advance both.
    /// </summary>
    public bool WaitOpenDoorForHelp()
    {
        if (!helpWaitOpenDoor)
        {
            return false;
        }
        if (currentStepOpenDoor < helpStepBeforeOpenDoor)
        {
            currentStepOpenDoor++;
        }
        return currentStepOpenDoor >= helpStepBeforeOpenDoor;
    }

    protected override void Awake()
    {
        rBody = GetComponent<Rigidbody2D>();
        pos = Transform.Position;
        tween = AddComponent<TarvelTween>();
        bodyTween = body?.AddComponent<TarvelTween>();
    }

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        switch (other.Tag)
        {
            case TagsList.BORDER:
                Stop();
                CheckHelpStepAfterDoorCollide(other);
                break;
            // The hazard's own handler destroys both of us.
            case TagsList.DANGER_OBSTACLE:
                CheckHelpStepAfterDoorCollide(other);
                break;
            // The lamp lights in its own handler.
            case TagsList.LAMP:
                Explode();
                break;
            case TagsList.CHARACTER:
                // The unit vector from the charge to the block: a charge at (2, 0) and a block at
                // (3, 0) give (1, 0), a push to the right.
                var away = Vector3.Normalize(Transform.Position - other.Transform.Position);
                GoTo(new Vector2(away.X, away.Y));
                break;
        }
    }

    protected override void OnContactEnd(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag == TagsList.DANGER_OBSTACLE)
        {
            Stop();
        }
        else if (other.Tag == TagsList.BORDER && !other.Name.Contains("Door", StringComparison.Ordinal))
        {
            SetVelocity(Vector2.Zero);
            ridden.Clear();
        }
    }

    private void GoTo(Vector2 vectorMove)
    {
        SetVelocity(vectorMove * MoveController.VELOCITY);
        AchievementsManager.RegisterAction("Ach_Inertia");
    }

    private void CheckHelpStepAfterDoorCollide(GameObject other)
    {
        // The counting call comes last because it has a side effect: from here, only contact with
        // a door during playback may advance it.
        if (HelperManager.Activated && other.Name.Contains("Door", StringComparison.Ordinal) && WaitOpenDoorForHelp())
        {
            EventManager.DispatchEvent(EVENT_OPEN_DOOR_HELP);
        }
    }

    private IEnumerator<object?> Teleportated(Vector3 from, Vector3 to)
    {
        tween?.MoveTo(TarvelTween.Hash("position", from, "speed", MoveController.VELOCITY));
        bodyTween?.ScaleTo(TarvelTween.Hash("x", 0f, "y", 0f, "time", 0.2f));
        yield return new WaitSeconds(0.3f);
        if (LivePieces.BodyOnCell(World, to, GameObject, restingOnly: false))
        {
            pos = GridSnap.Before(from, new Vector2(velocityBeforeTeleportated.X, velocityBeforeTeleportated.Y), pos.Z);
            Transform.Position = pos;
            bodyTween?.ScaleTo(TarvelTween.Hash("x", 1f, "y", 1f, "time", 0.2f));
            Carried = false;
            ridden.Clear();
            yield break;
        }
        Transform.Position = to;
        bodyTween?.ScaleTo(TarvelTween.Hash("x", 1.2f, "y", 1.2f, "time", 0.2f));
        yield return new WaitSeconds(0.21f);
        if (bodyTween is null)
        {
            ContiniueMove();
        }
        else
        {
            bodyTween.ScaleTo(TarvelTween.Hash("x", 1f, "y", 1f, "time", 0.1f), ContiniueMove);
        }
        AchievementsManager.RegisterAction("Ach_InertTeleportation");
    }

    private void ContiniueMove()
    {
        Carried = false;
        SetVelocity(new Vector2(velocityBeforeTeleportated.X, velocityBeforeTeleportated.Y));
    }

    private void SetVelocity(Vector2 velocity)
    {
        if (rBody is not null)
        {
            rBody.Velocity = velocity;
        }
    }
}
