using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;

/// <summary>The colour-unlock cut scene: the old and the new group's backgrounds in the new group's colour, then back
/// to the level selection. The choice is carried here from the game scene in class-wide fields.</summary>
public sealed class BackgroundUnlocker : Component
{
    public const string DARK = "DarkBackground";
    public const string BLUE = "BlueBackground";
    public const string YELLOW = "YellowBackground";
    public const string SEA = "SeaBackground";
    public const string PINK = "PinkBackground";
    public const string PURPLE = "PurpleBackground";
    public const string GREEN = "GreenBackground";
    public const string SEA_PURPLE = "SeaPurpleBackground";

    private const float ShowSeconds = 8f;
    private static readonly Color BlueParticles = new(0.4588235f, 0.8470588f, 1f, 1f);

    public static string OldBackground { get; private set; } = DARK;
    public static string NewBackground { get; private set; } = BLUE;
    public static Color ColorParticles { get; private set; } = BlueParticles;

    public Image? backgroundOldImg;
    public Image? backgroundNewImg;
    // Interface sparks: the cut scene is drawn on a canvas, which covers the world's particles.
    public List<PanelSparks> particlesChangeColor = new();
    public List<Image> glows = new();
    public List<SpriteRenderer> glowsSprite = new();

    public static void SetBackgrounds(string oldB, string newB)
    {
        OldBackground = oldB;
        NewBackground = newB;
    }

    public static void SetParticlesColor(Color color) => ColorParticles = color;

    protected override void Awake()
    {
        particlesChangeColor.ForEach(static p => p.StartColor = ColorParticles);
        glows.ForEach(static g => g.Color = ColorParticles);
        glowsSprite.ForEach(static s => s.Color = ColorParticles);
        StartRoutine(BackgroundPictures.Load(World, OldBackground, [backgroundOldImg]));
        StartRoutine(BackgroundPictures.Load(World, NewBackground, [backgroundNewImg]));
    }

    protected override void OnEnable() => WindowVisibility.Report(GameObject, shown: true);

    protected override void OnDisable() => WindowVisibility.Report(GameObject, shown: false);

    // Real time: the way on must come even while the game's clock is slowed or paused.
    protected override void Start() => StartRoutine(OpenAfterShow());

    public void OpenScreenSelectLevel() => PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);

    private IEnumerator<object?> OpenAfterShow()
    {
        yield return new WaitRealSeconds(ShowSeconds);
        OpenScreenSelectLevel();
    }

    static BackgroundUnlocker() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        SetBackgrounds(DARK, BLUE);
        ColorParticles = BlueParticles;
    }
}
