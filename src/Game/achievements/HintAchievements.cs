using AchievementsGame;
using Engine.Animation;
using Engine.Interface;
using Engine.Rendering;

// The popup that shows an achievement the moment it is earned. One lives from the first scene to the end of the game.
public sealed class HintAchievements : ISingoltoneObj
{
    public const string ICONS = "Textures/Achievements/";

    private static readonly SingleInstance<HintAchievements> instances = new();

    public Animator? animator;
    public Label? nameText;
    public Label? descriptionText;
    public Image? icon;

    private Engine.Timing.Routine? iconRoutine;

    public override void Init()
    {
        if (!instances.Claim(this))
        {
            GameObject.Destroy();
            return;
        }
        GameObject.KeepAcrossLoads();
        animator = GetComponent<Animator>();
    }

    public static bool Showing => instances.Value is { } popup && popup.GameObject.ActiveSelf;

    // Earning an achievement in a scene without the popup shows nothing.
    public static void Show(string idAchievement)
    {
        instances.Value?.show(idAchievement);
    }

    // A popup already showing takes the new texts and icon and plays on: the animation is not started again.
    private void show(string idAchievement)
    {
        AchievementsData.GetNameAndDescription(idAchievement, out var name, out var description);
        if (nameText is not null)
        {
            nameText.Text = name;
        }
        if (descriptionText is not null)
        {
            descriptionText.Text = description;
        }
        GameObject.SetActive(true);
        // An earlier icon still loading must not land over this one.
        StopRoutine(iconRoutine);
        iconRoutine = StartRoutine(LoadIcon(idAchievement));
        if (animator is not null)
        {
            animator.Enabled = true;
        }
    }

    private IEnumerator<object?> LoadIcon(string idAchievement)
    {
        var request = World.Resources.LoadAsync<Texture>(ICONS + idAchievement);
        yield return request;
        if (icon is not null)
        {
            icon.Texture = request.Asset;
        }
    }

    // Called at the end of the popup's animation.
    public void hide() => GameObject.SetActive(false);

    protected override void OnEnable() => WindowVisibility.Report(GameObject, shown: true);

    protected override void OnDisable() => WindowVisibility.Report(GameObject, shown: false);
}
