using AchievementsGame;
using Engine.Objects;
using Engine.Physics;

// A glass wall: stops the charge like a wall once, and breaks doing so.
public sealed class DestroyedObstacle : Component
{
    public GameObject? body;
    public BoxCollider2D? boxCollider;
    public GameObject? explosion;

    private bool broken;

    // Once only: two bodies striking it in one step break it, and count it, once.
    public void Explode()
    {
        if (broken)
        {
            return;
        }
        broken = true;
        if (boxCollider is not null)
        {
            boxCollider.Enabled = false;
        }
        explosion?.SetActive(true);
        body?.SetActive(false);
        AchievementsManager.RegisterAction("Ach_GlassWall");
    }

    protected override void OnContactBegin(Contact contact)
    {
        switch (contact.OtherObject.Tag)
        {
            case TagsList.CHARACTER:
            case TagsList.BORDER:
                Explode();
                break;
        }
    }
}
