using System.Numerics;
using AchievementsGame;
using Engine.Objects;
using Engine.Physics;
using Engine.Timing;
using static ControlManager;

// Slides the charge one way until it strikes something, then stops it on the grid; plays the teleport sequence.
public sealed class MoveController : Component
{
    public const float VELOCITY = 16f;
    public const string TELEPORTATED_COMPLETE = "TELEPORTATED_COMPLETE";

    public Character? character;
    public GameObject? body;

    /// <summary>Every move the charge takes, as the unit vector of its direction; the undo history listens.</summary>
    public static event Action<Vector2>? MoveAccepted;

    private Rigidbody2D? rBody;
    private bool moved;
    private bool carried;
    private TarvelTween? tween;
    private TarvelTween? bodyTween;
    private Vector3 pos;
    private Vector2 heading;
    // What the charge touches, as the physics last found it: the contact from a strike lasts a step past it.
    private readonly HashSet<GameObject> touching = [];

    public void Left() => Move(new Vector2(-1f, 0f), "Left");

    public void Right() => Move(new Vector2(1f, 0f), "Right");

    public void Up() => Move(new Vector2(0f, 1f), "Up");

    public void Down() => Move(new Vector2(0f, -1f), "Down");

    public void Stop()
    {
        moved = false;
        if (rBody is not null)
        {
            rBody.Velocity = Vector2.Zero;
        }
        pos = GridSnap.Snap(Transform.Position, pos.Z);
        Transform.Position = pos;
    }

    // A pad that cannot carry the charge holds it back as a wall would, on the cell before the pad.
    public void StopBefore(Vector3 pad)
    {
        var velocity = rBody?.Velocity ?? Vector2.Zero;
        Stop();
        pos = GridSnap.Before(pad, velocity, pos.Z);
        Transform.Position = pos;
    }

    // Under way from the pad until the charge rests on the exit.
    public bool Carried => carried;

    public void Teleportate(Vector3 from, Vector3 to)
    {
        carried = true;
        StartRoutine(Teleportated(from, to));
    }

    protected override void Awake()
    {
        rBody = GetComponent<Rigidbody2D>();
        pos = Transform.Position;
        AddListener(CommandType.left, Left);
        AddListener(CommandType.right, Right);
        AddListener(CommandType.up, Up);
        AddListener(CommandType.bottom, Down);
        tween = AddComponent<TarvelTween>();
        bodyTween = body?.AddComponent<TarvelTween>();
    }

    protected override void OnDestroy() => RemoveAllListeners();

    protected override void OnContactBegin(Contact contact)
    {
        touching.Add(contact.OtherObject);
        switch (contact.OtherObject.Tag)
        {
            case TagsList.BORDER:
            case TagsList.LAMP:
            case TagsList.DANGER_OBSTACLE:
                Stop();
                break;
        }
    }

    protected override void OnEnable() => StartRoutine(SettleHalts());

    protected override void OnContactEnd(Contact contact) => touching.Remove(contact.OtherObject);

    private bool TouchingASlidingBody =>
        touching.Any(other => other.GetComponent<Rigidbody2D>() is { } body && body.Velocity != Vector2.Zero);

    private void SetOff()
    {
        if (rBody is not null)
        {
            rBody.Velocity = heading * VELOCITY;
        }
    }

    // The animation plays whether or not the move is taken, so a refused key still gives a visible nudge.
    private void Move(Vector2 direction, string trigger)
    {
        GoTo(direction);
        character?.AnimateCollide(trigger);
    }

    private void GoTo(Vector2 vector)
    {
        if (character is { iAmAlive: false } || rBody is null)
        {
            return;
        }
        // Zero velocity, not the stop, is what frees the next move.
        if (moved && rBody.Velocity != Vector2.Zero)
        {
            return;
        }
        // A teleport carries the charge to rest at the exit; a slide begun on the way would fight the glide into the
        // pad and hover there for ever.
        if (carried || World.Interface.Windows.AnyUp || GameController.CompleteLevel)
        {
            return;
        }
        // A new board is up before the loading panel has gone: a move made blind could strike a hazard next to the
        // charge and ask for the reload again, over and over while keys are pressed.
        if (PreloaderGUI.Covering)
        {
            return;
        }
        moved = true;
        heading = vector;
        // Sent after a block it is still touching from the push, the charge sets off a step later, once the block has
        // moved on: it would otherwise trail the block closer than a step's travel and strike it again where it
        // stops, before the block's own strike (a lamp, a hazard, glass) has run its course.
        if (!TouchingASlidingBody)
        {
            SetOff();
        }
        MoveAccepted?.Invoke(vector);
    }

    // Only a contact that begins stops the charge on the grid, and the physics halts it at whatever it meets. So after
    // each step, a slide the physics has halted with no new contact (sent into what it struck a step before, whose
    // contact is still open) stops on its cell, and one held back while touching nothing any more sets off.
    private IEnumerator<object?> SettleHalts()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            if (!moved || carried || rBody?.Velocity != Vector2.Zero)
            {
                continue;
            }
            if (touching.Count > 0)
            {
                Stop();
            }
            else
            {
                SetOff();
            }
        }
    }

    private IEnumerator<object?> Teleportated(Vector3 from, Vector3 to)
    {
        tween?.MoveTo(TarvelTween.Hash("position", from, "speed", VELOCITY));
        bodyTween?.ScaleTo(TarvelTween.Hash("x", 0f, "y", 0f, "time", 0.2f));
        yield return new WaitSeconds(0.3f);
        if (LivePieces.BodyOnCell(World, to, GameObject, restingOnly: false))
        {
            pos = GridSnap.Before(from, heading, pos.Z);
            Transform.Position = pos;
            bodyTween?.ScaleTo(TarvelTween.Hash("x", 1f, "y", 1f, "time", 0.2f));
            carried = false;
            character?.StrikeClosedPad(from);
            yield break;
        }
        Transform.Position = to;
        bodyTween?.ScaleTo(TarvelTween.Hash("x", 1.2f, "y", 1.2f, "time", 0.2f));
        yield return new WaitSeconds(0.21f);
        bodyTween?.ScaleTo(TarvelTween.Hash("x", 1f, "y", 1f, "time", 0.1f));
        carried = false;
        EventManager.DispatchEvent(TELEPORTATED_COMPLETE);
        AchievementsManager.RegisterAction("Ach_Teleport");
    }

    static MoveController() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => MoveAccepted = null;

    private void RemoveAllListeners()
    {
        RemoveListener(CommandType.left, Left);
        RemoveListener(CommandType.right, Right);
        RemoveListener(CommandType.up, Up);
        RemoveListener(CommandType.bottom, Down);
    }
}
