using System.Numerics;
using AchievementsGame;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;
using static LevelTypes;

/// <summary>The window after a cleared level: the group's neuron on the group's background, and a bar that rises
/// from the share of the group done before this level to the share done now. Each level's progress is shown once;
/// a level cleared again moves straight on. A board of one's own has a window of its own, with no group progress,
/// that leads back where the board came from. Both can retry the board from its start.</summary>
public sealed class WindowGameOver : Component
{
    public const string LAST_LEVEL = "LastShowedLevelProgress";
    public const string NEURONS_FOLDER = "Textures/Neurons/";
    public const int FILL_FRAMES = 40;

    // The level scenes name their camera so; used when the game scene could not be given it.
    public const string MAIN_CAMERA = "Main Camera";

    private const float PROGRESS_MAX = 512f;

    private static readonly Dictionary<MainLevelsTypes, string> NeuronActions = new()
    {
        [MainLevelsTypes.Dark] = AchievementsData.WHITE_NEURON,
        [MainLevelsTypes.Blue] = AchievementsData.BLUE_NEURON,
        [MainLevelsTypes.Yellow] = AchievementsData.YELLOW_NEURON,
        [MainLevelsTypes.Sea] = AchievementsData.SEA_NEURON,
        [MainLevelsTypes.Pink] = AchievementsData.PINK_NEURON,
        [MainLevelsTypes.Purple] = AchievementsData.PURPLE_NEURON,
        [MainLevelsTypes.Green] = AchievementsData.GREEN_NEURON,
        [MainLevelsTypes.SeaPurple] = AchievementsData.FINAL_NEURON,
    };

    public CutScenesController? cutScenes;
    public Camera? mainCamera;
    public List<PanelSparks> particles = new();
    public List<Image> images = new();
    public Image? background;
    public Image? neuron;
    public RectTransform? rectTransformProgress;

    // What differs on a board of one's own: the group progress and Next are hidden, Back is shown.
    public GameObject? groupProgress;
    public GameObject? nextButton;
    public GameObject? backButton;
    public MenuGUI? menu;

    public MainLevelsTypes typeLevel { get; private set; }
    public int totalLevelForThisType { get; private set; }
    public int lvlOnThisType { get; private set; }
    public float oldProgress { get; private set; }
    public float newProgress { get; private set; }
    public int curLevel { get; private set; } = 1;

    /// <summary>The window is the result of a board of one's own, not of a level.</summary>
    public bool OwnBoard { get; private set; }

    private Vector3 pos;

    // Saved at once: a level whose progress was shown is not shown again after a game that ended on its window.
    public int LastShowedLevelProgress
    {
        get => World.Store.GetInt(LAST_LEVEL, -1);
        set
        {
            World.Store.SetInt(LAST_LEVEL, value);
            World.Store.Save();
        }
    }

    /// <summary>Called once <see cref="LevelManager.CurrentLevel"/> has moved on past the cleared level.</summary>
    public void Show()
    {
        curLevel = LevelManager.CurrentLevel - 1;
        if (LastShowedLevelProgress >= curLevel)
        {
            GoToNextLevel();
            return;
        }
        LastShowedLevelProgress = curLevel;
        typeLevel = (MainLevelsTypes)LevelsData.GetTypeForThisLevel(curLevel);
        totalLevelForThisType = LevelsData.GetNumLevelsForThisType((int)typeLevel);
        lvlOnThisType = curLevel - (int)typeLevel;
        if (lvlOnThisType + 1 == totalLevelForThisType)
        {
            RegisterAchievement();
        }
        oldProgress = (float)lvlOnThisType / totalLevelForThisType;
        newProgress = (float)(lvlOnThisType + 1) / totalLevelForThisType;
        PlaceBar(oldProgress);
        ShowDressedForGroup();
    }

    /// <summary>Called on the clear of a board of one's own: nothing is recorded, and the window wears the colours
    /// the board was played in.</summary>
    public void ShowOwnBoard()
    {
        OwnBoard = true;
        curLevel = EditorSession.Group * BoardPalette.LevelsPerGroup + 1;
        groupProgress?.SetActive(false);
        nextButton?.SetActive(false);
        backButton?.SetActive(true);
        menu?.setStartItem(backButton?.GetComponent<ItemGUI>());
        ShowDressedForGroup();
    }

    /// <summary>The same board again from its start; a level's progress stays recorded.</summary>
    public void Retry()
    {
        if (!PreloaderGame.LoadComplete)
        {
            return;
        }
        if (!OwnBoard)
        {
            LevelManager.CurrentLevel = curLevel;
        }
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, false);
    }

    /// <summary>Called by the opening animation once the window is up.</summary>
    public void FillProgressLevel()
    {
        StartRoutine(FillBar());
        mainCamera ??= World.Scenes.Find(MAIN_CAMERA)?.GetComponent<Camera>();
        if (mainCamera is not null)
        {
            mainCamera.Enabled = false;
        }
    }

    public void GoToNextLevel()
    {
        if (OwnBoard)
        {
            EditorSession.Leave();
        }
        else if (curLevel == LevelManager.MAX_LEVEL)
        {
            PreloaderGame.ShowAndLoadScene(ScenesList.GAME_COMPLETE_SCENE, false);
        }
        else if (cutScenes?.CutSceneAvailable() == true)
        {
            cutScenes.Show();
        }
        else
        {
            PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, false);
        }
    }

    protected override void OnEnable()
    {
        WindowVisibility.Opened(GameObject, GoToNextLevel);
        ControlManager.AddListener(ControlManager.CommandType.replay, RetryOnTop);
    }

    protected override void OnDisable()
    {
        WindowVisibility.Closed(GameObject);
        ControlManager.RemoveListener(ControlManager.CommandType.replay, RetryOnTop);
    }

    // The restart key retries from the window, as its button does, while no other window stands over it.
    private void RetryOnTop()
    {
        if (World.Interface.Windows.IsTop(GameObject))
        {
            Retry();
        }
    }

    private void RegisterAchievement()
    {
        if (NeuronActions.TryGetValue(typeLevel, out var action))
        {
            AchievementsManager.RegisterAction(action);
        }
    }

    private void ShowDressedForGroup()
    {
        var color = Color.White;
        CutScenesController.SetColorToLevel(curLevel, ref color);
        particles.ForEach(p => p.StartColor = color);
        images.ForEach(i => i.Color = color);
        var backgroundName = BackgroundUnlocker.DARK;
        CutScenesController.SetBackgroundToLevel(curLevel, ref backgroundName);
        var neuronName = "Neuron";
        CutScenesController.SetNeuronToLevel(curLevel, ref neuronName);
        // Routines run only on an active object.
        GameObject.SetActive(true);
        StartRoutine(BackgroundPictures.Load(World, backgroundName, [background]));
        StartRoutine(Pictures.Load(World, NEURONS_FOLDER + neuronName, [neuron]));
    }

    // The bar's top stands at the share of its travel: -768 empty, -256 full.
    private void PlaceBar(float progress)
    {
        if (rectTransformProgress is null)
        {
            return;
        }
        var at = rectTransformProgress.Transform.LocalPosition;
        pos = new Vector3(at.X, progress * PROGRESS_MAX - 1.5f * PROGRESS_MAX, at.Z);
        rectTransformProgress.Transform.LocalPosition = pos;
    }

    // Each frame's share is taken from the start, so the last frame lands exactly on the new share.
    private IEnumerator<object?> FillBar()
    {
        var from = oldProgress;
        for (var frame = 1; frame <= FILL_FRAMES; frame++)
        {
            PlaceBar(from + (newProgress - from) * frame / FILL_FRAMES);
            yield return Wait.EndOfFrame;
        }
    }
}
