using Engine.Interface;
using Engine.Objects;

/// <summary>The place above the board that the level's name shares: the hint's message stands there while it is
/// up, and the achievement popup while it shows, the name stepping aside for either so nothing lies over it.</summary>
public sealed class TitlePlace : Component
{
    public GameObject? title;
    public Label? message;

    protected override void Update()
    {
        var popup = HintAchievements.Showing;
        var said = message is { Text.Length: > 0 };
        SetShown(title, !popup && !said);
        SetShown(message?.GameObject, !popup);
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj is not null && obj.ActiveSelf != shown)
        {
            obj.SetActive(shown);
        }
    }
}
