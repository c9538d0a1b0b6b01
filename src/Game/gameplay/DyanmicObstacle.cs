/*
 * Start begins the first leg, and MoveTo passes itself as the tween's callback, so each finished
 * leg starts the next until its guard refuses or the hazard's explosion calls Stop.
 */
using Engine.Objects;
using Engine.Physics;

// Drives a hazard back and forth between two points, turning back at glass, until the hazard or the level ends.
public sealed class DyanmicObstacle : Component
{
    public DangerObstacle? dangerObstacle;
    public Transform? point1;
    public Transform? point2;
    public float speedMove = 8f;
    public bool moveToFirstPoint;

    private TarvelTween? tween;

    public void MoveTo()
    {
        if (!Exists || !GameObject.ActiveSelf || GameController.CompleteLevel || GameController.GameOverLevel)
        {
            return;
        }
        if ((moveToFirstPoint ? point1 : point2) is not { } target || tween is null)
        {
            return;
        }
        tween.MoveTo(TarvelTween.Hash("position", target.Position, "speed", speedMove), MoveTo);
        // Flipped as the leg starts, so it names the next target: while heading for point2 it is
        // already true, and striking glass sends the hazard back to point1.
        moveToFirstPoint = !moveToFirstPoint;
    }

    public void Stop() => tween?.Stop();

    protected override void Awake()
    {
        tween = AddComponent<TarvelTween>();
        dangerObstacle?.AddListenerExplode(Stop);
    }

    protected override void Start() => MoveTo();

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag == TagsList.BORDER && other.GetComponent<DestroyedObstacle>() is not null)
        {
            Stop();
            MoveTo();
        }
    }
}
