using Engine.Animation;
using Engine.Objects;
using Engine.Physics;

// A door that its button opens; the opening clip switches the collider off on its first frame.
public sealed class Door : Component
{
    public Animator? anim;

    public void Open()
    {
        if (anim is null)
        {
            // Without a clip to play, the door still has to let things through.
            SwitchOffCollider();
            return;
        }
        anim.Enabled = true;
    }

    // Called by the opening clip. At its start, not its end: a move sent right after the button must not hit a door
    // that is only fading.
    public void SwitchOffCollider()
    {
        if (GetComponent<BoxCollider2D>() is { } boxCollider)
        {
            boxCollider.Enabled = false;
        }
    }

    protected override void Awake()
    {
        if (anim is not null)
        {
            anim.Enabled = false;
        }
    }
}
