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

    private static readonly SingleInstance<PreloaderGUI> instances = new();

    public static PreloaderGUI? Instance => instances.Value;

    /// <summary>The panel is up: showing, covering the screen or fading out.</summary>
    public static bool Covering => Instance is { GameObject.ActiveSelf: true };

    public static void Show() => Instance?.showPreloader();

    public static void HidePreloader() => Instance?.hidePreloader();

    /// <summary>Called by the show animation once the panel covers the screen.</summary>
    public void StartLoadNewScene() => PreloaderGame.LoadSceneNow();

    /// <summary>Called by the hide animation at its end.</summary>
    public void DeactivatePreloader() => GameObject.SetActive(false);

    protected override void Awake() => instances.Set(this);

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
}
