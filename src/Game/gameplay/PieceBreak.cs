using Engine.Objects;
using Engine.Physics;

// A piece that goes off or breaks when struck: nothing strikes it again, its effect shows and its body goes.
internal static class PieceBreak
{
    // Once only, so two bodies striking it in one step neither break it nor count it twice; false when it had gone.
    public static bool Once(ref bool gone, BoxCollider2D? collider, GameObject? effect, GameObject? body)
    {
        if (gone)
        {
            return false;
        }
        gone = true;
        if (collider is not null)
        {
            collider.Enabled = false;
        }
        effect?.SetActive(true);
        body?.SetActive(false);
        return true;
    }
}
