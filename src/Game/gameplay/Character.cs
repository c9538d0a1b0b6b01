using Engine.Animation;
using Engine.Objects;
using Engine.Physics;

// The charge as a game piece: alive or destroyed, squashing toward what it strikes, reporting moves to the playback.
public sealed class Character : Component
{
    public const string EVENT_COLLISSION = "EventCollision";

    public GameObject? body;
    public GameObject? explosion;
    public CharacterCollideFX? characterCollideFX;
    public Animator? collideAnimator;

    public bool iAmAlive { get; private set; } = true;

    public void AnimateCollide(string trigger)
    {
        if (collideAnimator is null)
        {
            return;
        }
        collideAnimator.Enabled = true;
        collideAnimator.SetTrigger(trigger);
    }

    protected override void Awake()
    {
        explosion?.SetActive(false);
        body?.SetActive(true);
        if (collideAnimator is not null)
        {
            collideAnimator.Enabled = false;
        }
    }

    // A pad that could not carry the charge stopped it: it reads as a wall struck.
    public void StrikeClosedPad(System.Numerics.Vector3 pad) => Struck(null, new System.Numerics.Vector2(pad.X, pad.Y));

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag != TagsList.DANGER_OBSTACLE)
        {
            Struck(other, contact.Point);
            return;
        }
        if (HelperManager.Activated)
        {
            ReportMoveEnded(other);
            // During playback hazards never destroy the charge.
            return;
        }
        other.GetComponent<DangerObstacle>()?.Explode();
        Explode();
    }

    private void Struck(GameObject? other, System.Numerics.Vector2 point)
    {
        if (HelperManager.Activated)
        {
            ReportMoveEnded(other);
        }
        AnimateCollide(TriggerToward(point));
        if (other?.Tag != TagsList.LAMP)
        {
            characterCollideFX?.Show();
        }
    }

    // A block that the playback waits for reports the end of the move itself, when it explodes or reaches a door.
    private static void ReportMoveEnded(GameObject? other)
    {
        if (other?.GetComponent<ImpulsiveObstacle>() is { } block)
        {
            var waitsExplosion = block.WaitExplosionForHelp();
            var waitsDoor = block.WaitOpenDoorForHelp();
            if (waitsExplosion || waitsDoor)
            {
                return;
            }
        }
        EventManager.DispatchEvent(EVENT_COLLISSION);
    }

    // Ties go to the vertical triggers.
    private string TriggerToward(System.Numerics.Vector2 point)
    {
        var centre = Transform.Position;
        var dx = centre.X - point.X;
        var dy = centre.Y - point.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            return dx > 0f ? "Left" : "Right";
        }
        return dy > 0f ? "Down" : "Up";
    }

    private void Explode()
    {
        if (GameController.CompleteLevel)
        {
            return;
        }
        iAmAlive = false;
        explosion?.SetActive(true);
        body?.SetActive(false);
        EventManager.DispatchEvent(GameEvents.GAME_OVER);
    }
}
