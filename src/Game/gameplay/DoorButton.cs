/*
 * The first contact with the charge or a block opens the doors, swaps the two state objects and
 * registers an achievement action; enableState then makes later contacts do nothing.
 */
using AchievementsGame;
using Engine.Objects;
using Engine.Physics;

// A button pressed for good by the charge or an inert block; it opens its door and any additional ones.
public sealed class DoorButton : Component
{
    public Door? door;
    public Door[] additionalDoors = [];
    public GameObject? enableObj;
    public GameObject? disableObj;
    public bool enableState;

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        switch (other.Tag)
        {
            // Glass can carry the BORDER tag too, so the component is what tells a block apart.
            case TagsList.BORDER when other.GetComponent<ImpulsiveObstacle>() is not null:
            case TagsList.CHARACTER:
                OpenDoor();
                break;
        }
    }

    private void OpenDoor()
    {
        if (enableState)
        {
            return;
        }
        door?.Open();
        foreach (var additional in additionalDoors)
        {
            additional?.Open();
        }
        enableState = true;
        enableObj?.SetActive(true);
        disableObj?.SetActive(false);
        // The tag read here is the button's own, not that of what pressed it.
        AchievementsManager.RegisterAction(Tag == TagsList.DANGER_OBSTACLE ? "Ach_DangerousDoor" : "Ach_Door");
    }
}
