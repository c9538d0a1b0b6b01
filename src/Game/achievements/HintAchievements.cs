using Engine.Objects;

// The popup that shows an achievement the moment it is earned. One lives from the first scene to the end of the game.
public sealed class HintAchievements : ISingoltoneObj
{
    private static HintAchievements? instance;

    public override void Init()
    {
        if (instance is { Exists: true })
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
        GameObject.KeepAcrossLoads();
    }

    // Earning an achievement in a scene without the popup shows nothing.
    public static void Show(string idAchievement)
    {
        if (instance is not { Exists: true })
        {
            return;
        }
        instance.show(idAchievement);
    }

    // The texts, icon and animation come with the popup's layout; until then it only appears.
    private void show(string idAchievement) => GameObject.SetActive(true);

    // Called at the end of the popup's animation.
    public void hide() => GameObject.SetActive(false);

    protected override void OnEnable() => WindowVisibility.Report(GameObject, shown: true);

    protected override void OnDisable() => WindowVisibility.Report(GameObject, shown: false);

    internal static void ResetForTests() => instance = null;
}
