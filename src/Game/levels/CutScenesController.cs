using Engine.Objects;
using Engine.Rendering;
using static LevelTypes;

/// <summary>The look of each colour group (background, neuron picture, particle colour), and the decision, when the
/// player moves on from a cleared level, whether a new group has been reached and its cut scene is due.</summary>
public sealed class CutScenesController : Component
{
    // Dark has no entry: callers pass its look as their starting value.
    private static readonly (MainLevelsTypes Group, string Background)[] CUT_SCENES =
    [
        (MainLevelsTypes.Blue, BackgroundUnlocker.BLUE),
        (MainLevelsTypes.Yellow, BackgroundUnlocker.YELLOW),
        (MainLevelsTypes.Sea, BackgroundUnlocker.SEA),
        (MainLevelsTypes.Pink, BackgroundUnlocker.PINK),
        (MainLevelsTypes.Purple, BackgroundUnlocker.PURPLE),
        (MainLevelsTypes.Green, BackgroundUnlocker.GREEN),
        (MainLevelsTypes.SeaPurple, BackgroundUnlocker.SEA_PURPLE),
    ];

    private static readonly (MainLevelsTypes Group, string Neuron)[] NEOURONS =
    [
        (MainLevelsTypes.Blue, "NeuronBlue"),
        (MainLevelsTypes.Yellow, "NeuronYellow"),
        (MainLevelsTypes.Sea, "NeuronSea"),
        (MainLevelsTypes.Pink, "NeuronPink"),
        (MainLevelsTypes.Purple, "NeuronPurple"),
        (MainLevelsTypes.Green, "NeuronGreen"),
        (MainLevelsTypes.SeaPurple, "NeuronSeaPurple"),
    ];

    private static readonly (MainLevelsTypes Group, Color Color)[] COLORS_PARTICLES_TO_LEVELS =
    [
        (MainLevelsTypes.Blue, new Color(0.4588235f, 0.8470588f, 1f, 1f)),
        (MainLevelsTypes.Yellow, new Color(1f, 0.8474222f, 0.4588236f, 1f)),
        (MainLevelsTypes.Sea, new Color(0.4588236f, 1f, 0.8790843f, 1f)),
        (MainLevelsTypes.Pink, new Color(1f, 0.4588236f, 0.8526094f, 1f)),
        (MainLevelsTypes.Purple, new Color(0.7495031f, 0.4627451f, 1f, 1f)),
        (MainLevelsTypes.Green, new Color(0.3160377f, 1f, 0.4435503f, 1f)),
        (MainLevelsTypes.SeaPurple, new Color(0.4588236f, 1f, 0.8790843f, 1f)),
    ];

    /// <summary>The background of the group being left.</summary>
    public string CurrentColor = BackgroundUnlocker.DARK;

    /// <summary>The particle colour of the group being reached.</summary>
    public Color CurrentParticlesColor = Color.White;

    public static void SetColorToLevel(int level, ref Color color) => SetToLevel(COLORS_PARTICLES_TO_LEVELS, level, ref color);

    public static void SetBackgroundToLevel(int level, ref string background) => SetToLevel(CUT_SCENES, level, ref background);

    public static void SetNeuronToLevel(int level, ref string neuron) => SetToLevel(NEOURONS, level, ref neuron);

    /// <summary>True when <see cref="LevelManager.CurrentLevel"/> opens a new group; then the cut scene is prepared.</summary>
    public bool CutSceneAvailable()
    {
        var level = LevelManager.CurrentLevel;
        foreach (var (group, background) in CUT_SCENES)
        {
            if ((int)group != level)
            {
                continue;
            }
            SetBackgroundToLevel(level - 1, ref CurrentColor);
            SetColorToLevel(level, ref CurrentParticlesColor);
            BackgroundUnlocker.SetParticlesColor(CurrentParticlesColor);
            BackgroundUnlocker.SetBackgrounds(CurrentColor, background);
            return true;
        }
        return false;
    }

    public void Show() => PreloaderGame.ShowAndLoadScene(ScenesList.UNLOCK_COLOR_SCENE, false);

    // The tables are in ascending order, so the last entry at or below the level is the level's own group.
    private static void SetToLevel<T>((MainLevelsTypes Group, T Value)[] table, int level, ref T value)
    {
        foreach (var (group, entry) in table)
        {
            if ((int)group <= level)
            {
                value = entry;
            }
        }
    }
}
