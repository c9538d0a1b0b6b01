using Engine.Animation;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

/// <summary>The loading panel: dressed in the coming level's group colours, shown and hidden by its animator, whose
/// show clip starts the load once the panel covers the screen and whose hide clip ends the change.</summary>
public sealed class PreloaderGUI : Component
{
    public const string SHOW_TRIGGER = "Show";
    public const string HIDE_TRIGGER = "Hide";

    public Animator? animator;
    public List<PanelSparks> particles = new();
    public List<Image> backgrounds = new();

    public static PreloaderGUI? Instance { get; private set; }

    public static void Show() => Live?.showPreloader();

    public static void HidePreloader() => Live?.hidePreloader();

    private static PreloaderGUI? Live => Instance is { Exists: true } ? Instance : null;

    /// <summary>Called by the show animation once the panel covers the screen.</summary>
    public void StartLoadNewScene() => PreloaderGame.LoadSceneNow();

    /// <summary>Called by the hide animation at its end.</summary>
    public void DeactivatePreloader() => GameObject.SetActive(false);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void showPreloader()
    {
        var level = LevelManager.CurrentLevel;
        var color = Color.White;
        CutScenesController.SetColorToLevel(level, ref color);
        foreach (var sparks in particles)
        {
            sparks.StartColor = color;
        }
        var background = BackgroundUnlocker.DARK;
        CutScenesController.SetBackgroundToLevel(level, ref background);
        GameObject.SetActive(true);
        animator?.SetTrigger(SHOW_TRIGGER);
        StartRoutine(BackgroundPictures.Load(World, background, backgrounds));
    }

    private void hidePreloader() => animator?.SetTrigger(HIDE_TRIGGER);

    internal static void ResetForTests() => Instance = null;
}
