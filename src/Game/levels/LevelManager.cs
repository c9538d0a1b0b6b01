using Engine;
using Engine.Objects;
using Engine.Scenes;

/// <summary>Brings the current level's scene into the game scene, records a cleared level and moves on to the next.
/// Class-wide, it answers which levels are unlocked and complete from the one stored number.</summary>
public sealed class LevelManager : Component
{
    public const int MAX_LEVEL = 80;
    public const string LEVEL_COMPLETE_STATE = "LEVEL_COMPLETE_STATE";
    public const string LEVEL_SCENE_PREFIX = "Level_";

    /// <summary>The level being played or about to be played; never stored, so every run starts at 1.</summary>
    public static int CurrentLevel { get; set; } = 1;

    public WindowGameOver? windowGameOver;

    private Action? onClear;

    /// <summary>The scene of the board the game scene plays: the current level's, or the board being play-tested.</summary>
    public static string BoardSceneInPlay => EditorSession.PlayTesting ? EditorSession.BoardScene : LevelSceneName(CurrentLevel);

    public static string LevelSceneName(int level) => LEVEL_SCENE_PREFIX + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsLeveComplete(int level) => StoredProgress >= level;

    public static bool IsLevelUnlocked(int level) => level == 1 || IsLeveComplete(level - 1);

    // Only ever raises the stored number, so replaying an old level cannot lower the progress. Saved at once: the
    // game may be closed while the result window shows, before the scene is ever left.
    public static void LevelComplete(int numLevel)
    {
        if (!IsLeveComplete(numLevel) && World.Current is { } world)
        {
            world.Store.SetInt(LEVEL_COMPLETE_STATE, numLevel);
            world.Store.Save();
        }
    }

    public static void OpenLevel(int level)
    {
        if (!IsLevelUnlocked(level))
        {
            return;
        }
        CurrentLevel = level;
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, false);
    }

    private static int StoredProgress => World.Current?.Store.GetInt(LEVEL_COMPLETE_STATE) ?? 0;

    protected override void Awake()
    {
        World.Scenes.LoadScene(BoardSceneInPlay, LoadMode.Additive);
        // Playback records nothing and shows no result: it ends by reloading the level itself.
        if (HelperManager.Activated)
        {
            return;
        }
        // A board of one's own is no level of the game's: its clear records nothing and its result window leads
        // back where the board came from.
        onClear = EditorSession.PlayTesting ? ShowOwnResult : SelectNextLevel;
        EventManager.AddEventListener(GameEvents.LEVEL_CLEAR, onClear);
    }

    public void SelectNextLevel()
    {
        if (HelperManager.Activated)
        {
            return;
        }
        LevelComplete(CurrentLevel);
        CurrentLevel++;
        windowGameOver?.Show();
    }

    private void ShowOwnResult()
    {
        DailySession.Cleared(World, MoveHistory.Count);
        windowGameOver?.ShowOwnBoard();
    }

    // The board's par may still be searched for while it is played.
    protected override void Update()
    {
        if (EditorSession.PlayTesting)
        {
            EditorSession.PollParSearch();
        }
    }

    protected override void OnDestroy()
    {
        if (onClear is not null)
        {
            EventManager.RemoveEventListener(GameEvents.LEVEL_CLEAR, onClear);
        }
        World.Store.Save();
    }

    static LevelManager() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => CurrentLevel = 1;
}
