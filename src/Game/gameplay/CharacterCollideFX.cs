using Engine.Objects;

// The spark on the charge: its object's own effect plays each time the object is switched on.
public sealed class CharacterCollideFX : Component
{
    // Off and on again, so a spark still playing starts over.
    public void Show()
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    // Also called by the spark's own animation when it has played.
    public void Hide() => GameObject.SetActive(false);
}
