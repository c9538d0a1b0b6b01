using AchievementsGame;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using static Utils.Delegates;

// A hazard square: destroys the charge that touches it, and is destroyed by the charge or by an inert block.
public sealed class DangerObstacle : Component
{
    public GameObject? body;
    public BoxCollider2D? boxCollider;
    public GameObject? explosion;
    public Callback? listeners;
    public bool triggerColliderForHelp;
    public SpriteRenderer? spriteBody;

    private bool exploded;

    public void AddListenerExplode(Callback listener) => listeners += listener;

    // A charge and a block striking it in one step must not explode it, and count it, twice.
    public void Explode()
    {
        if (!PieceBreak.Once(ref exploded, boxCollider, explosion, body))
        {
            return;
        }
        if (GetComponent<Rigidbody2D>() is { } rBody)
        {
            rBody.BodyType = RigidbodyType2D.Static;
        }
        listeners?.Invoke();
        if (Name.Contains("StaticDangerObstacle", StringComparison.Ordinal))
        {
            AchievementsManager.RegisterAction("Ach_Hazard");
        }
        else if (Name.Contains("DynamicDangerObstacle", StringComparison.Ordinal))
        {
            AchievementsManager.RegisterAction("Ach_DynamicHazard");
        }
    }

    protected override void Awake()
    {
        if (!triggerColliderForHelp || !HelperManager.Activated)
        {
            return;
        }
        // Shown faintly while the solution plays, and everything passes through it.
        if (boxCollider is not null)
        {
            boxCollider.IsTrigger = true;
        }
        if (spriteBody is not null)
        {
            spriteBody.Color = spriteBody.Color.WithAlpha(0.2f);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag == TagsList.BORDER && other.GetComponent<ImpulsiveObstacle>() is { } block)
        {
            Explode();
            block.Explode();
        }
    }
}
