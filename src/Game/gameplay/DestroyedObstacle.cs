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

    public void Explode()
    {
        if (PieceBreak.Once(ref broken, boxCollider, explosion, body))
        {
            AchievementsManager.RegisterAction("Ach_GlassWall");
        }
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
