using AchievementsGame;
using Engine.Objects;
using Engine.Timing;
using static ControlManager;
using static LevelHelper.HelpersData;

/// <summary>Plays a level's built-in solution by itself. While <see cref="Activated"/> is set, the board behaves
/// differently: hazards do not destroy the charge, progress is not recorded, moves report when they end.</summary>
public sealed class HelperManager : Component
{
    private const float StartDelaySeconds = 2.5f;

    // The events that end a move: a contact of the charge, a teleport, an inert block's explosion or door.
    private const string EVENT_COLLISION = "EventCollision";
    private const string EVENT_TELEPORTED = "TELEPORTATED_COMPLETE";
    private const string EVENT_BLOCK_EXPLODED = "ExplosioveImpulsiveObstacle";
    private const string EVENT_BLOCK_AT_DOOR = "OpenDoorImpulsiveObstacle";

    // Waits hold no state of their own, so one of each serves every move.
    private readonly WaitSeconds w_01 = new(0.2f);
    private readonly WaitSeconds w_05 = new(0.5f);

    private VMove[] vectors = [];
    private VMove oldVector = VMove.None;
    private int currentStep;

    /// <summary>Playback is on. Survives scene loads: the level is reloaded to start and to end playback.</summary>
    public static bool Activated { get; set; }

    public static void Deactivate() => Activated = false;

    /// <summary>The solution control: reloads the level with playback on.</summary>
    public void INeedHelp()
    {
        // While another scene is loading the request would be dropped, leaving playback on with nothing to play.
        if (Activated || !PreloaderGame.LoadComplete || SolutionOf(LevelManager.CurrentLevel).Length == 0)
        {
            return;
        }
        Activated = true;
        currentStep = 0;
        AchievementsManager.RegisterAction(AchievementsData.HELP);
        PlayRecord.Count(PlayRecord.SOLUTIONS);
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, true);
    }

    /// <summary>The skip control: ends playback once its first move has started.</summary>
    public void SkipHelp()
    {
        if (Activated && currentStep != 0)
        {
            CompleteHelp();
        }
    }

    protected override void Awake()
    {
        EventManager.AddEventListener(EVENT_BLOCK_EXPLODED, ShowStepHelp);
        EventManager.AddEventListener(EVENT_BLOCK_AT_DOOR, ShowStepHelp);
    }

    protected override void Start() => StartRoutine(StartHelp());

    protected override void OnDisable()
    {
        EventManager.RemoveEventListener(EVENT_BLOCK_EXPLODED, ShowStepHelp);
        EventManager.RemoveEventListener(EVENT_BLOCK_AT_DOOR, ShowStepHelp);
        RemoveMoveEndListeners();
    }

    private IEnumerator<object?> StartHelp()
    {
        if (!Activated)
        {
            yield break;
        }
        yield return new WaitSeconds(StartDelaySeconds);
        vectors = SolutionOf(LevelManager.CurrentLevel);
        // Nothing to play: back to normal play rather than a playback that waits for ever.
        if (vectors.Length == 0)
        {
            CompleteHelp();
            yield break;
        }
        oldVector = VMove.None;
        currentStep = 0;
        ShowStepHelp();
        EventManager.AddEventListener(EVENT_COLLISION, ShowStepHelp);
        EventManager.AddEventListener(EVENT_TELEPORTED, ShowStepHelp);
    }

    // The previous move has ended: start the next one, or finish after the last.
    private void ShowStepHelp()
    {
        // Playback may have ended while this scene runs on: left during the start wait, or finished, with the block
        // events still heard. No move may reach the board then, and the reload is asked for once.
        if (vectors.Length == 0 || !Activated)
        {
            return;
        }
        if (currentStep == vectors.Length)
        {
            CompleteHelp();
            return;
        }
        StartRoutine(MakeMove(vectors[currentStep]));
        currentStep++;
    }

    private IEnumerator<object?> MakeMove(VMove move)
    {
        // A repeated direction gets a longer pause, so the player sees two moves rather than one.
        yield return oldVector != VMove.None && oldVector == move ? w_05 : w_01;
        // The charge ignores moves while a window is up; sent then, the move would be lost and the playback would
        // wait for its end for ever.
        while (World.Interface.Windows.AnyUp)
        {
            yield return null;
        }
        // Skipped or left while waiting: the move would be the player's, and could clear the level for them.
        if (!Activated)
        {
            yield break;
        }
        // The player's own keys still move the charge during playback, and may have lit the last lamp first. The
        // cleared board refuses the move, which would then never end: the playback ends as after its last move.
        if (GameController.CompleteLevel)
        {
            CompleteHelp();
            yield break;
        }
        if (CommandFor(move) is { } command)
        {
            // The controller in use is passed on, so automatic moves never switch the control labels.
            DispatchCmd(command, CurrentControllerIsGamepad);
        }
        oldVector = move;
    }

    private void CompleteHelp()
    {
        Activated = false;
        RemoveMoveEndListeners();
        StartRoutine(ReloadForPlay());
    }

    private IEnumerator<object?> ReloadForPlay()
    {
        yield return w_05;
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, false);
    }

    private void RemoveMoveEndListeners()
    {
        EventManager.RemoveEventListener(EVENT_COLLISION, ShowStepHelp);
        EventManager.RemoveEventListener(EVENT_TELEPORTED, ShowStepHelp);
    }

    // Only the game's own levels carry a solution, and a board being made the one its search found.
    private static VMove[] SolutionOf(int level) =>
        EditorSession.PlayTesting ? EditorSession.PlaybackMoves()
        : VectorsMainLevels.TryGetValue(level, out var moves) ? moves : [];

    private static CommandType? CommandFor(VMove move) => move switch
    {
        VMove.Left => CommandType.left,
        VMove.Rihgt => CommandType.right,
        VMove.Up => CommandType.up,
        VMove.Down => CommandType.bottom,
        _ => null,
    };

    static HelperManager() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => Activated = false;
}
