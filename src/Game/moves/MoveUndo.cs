using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Glowpath.Rules;

/// <summary>Keeps the history of the level attempt, takes back its last move on the undo command and puts back the
/// move last taken back on the redo command: the game scene is built afresh, without the loading panel, and the
/// moves on the board are replayed before the next frame is drawn. Both are refused during the solution playback,
/// under a window, on a cleared or lost level and while a move is under way; a refused one shakes its button. Their
/// buttons are pressed by their commands.</summary>
public sealed class MoveUndo : Component
{
    public RefusalShake? refusal;
    public RefusalShake? redoRefusal;

    private bool recording;

    public void Undo()
    {
        if (!CanReplayNow() || !MoveHistory.Undo(World.Time.FixedStepCount - MoveHistory.LevelStartStep))
        {
            refusal?.Shake();
            return;
        }
        PlayRecord.Count(PlayRecord.UNDOS);
        ReplayOnFreshBoard();
    }

    public void Redo()
    {
        if (!CanReplayNow() || !MoveHistory.Redo())
        {
            redoRefusal?.Shake();
            return;
        }
        ReplayOnFreshBoard();
    }

    private void ReplayOnFreshBoard()
    {
        World.Scenes.LoadScene(ScenesList.GAME_SCENE);
        World.AfterFrame(() => MoveReplay.Run(World));
    }

    protected override void Awake()
    {
        recording = !HelperManager.Activated;
        MoveHistory.BeginAttempt(LevelManager.CurrentLevel, HelperManager.Activated);
        World.Scenes.SceneLoaded += OnSceneLoaded;
        MoveController.MoveAccepted += OnMove;
        EventManager.AddEventListener(GameEvents.GAME_OVER, OnGameOver);
        EventManager.AddEventListener(GameEvents.LEVEL_CLEAR, OnLevelClear);
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        MoveController.MoveAccepted -= OnMove;
        EventManager.RemoveEventListener(GameEvents.GAME_OVER, OnGameOver);
        EventManager.RemoveEventListener(GameEvents.LEVEL_CLEAR, OnLevelClear);
    }

    private bool CanReplayNow() => recording && !GameController.CompleteLevel
        && !GameController.GameOverLevel && !World.Interface.Windows.AnyUp
        && !World.Scenes.IsLoading && LivePieces.AtRest(World);

    // Steps count from here, in play and in the replay alike.
    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == LevelManager.BoardSceneInPlay)
        {
            MoveHistory.LevelStartStep = World.Time.FixedStepCount;
        }
    }

    private void OnMove(Vector2 direction)
    {
        if (recording && !MoveHistory.Replaying)
        {
            MoveHistory.Add(DirectionOf(direction), World.Time.FixedStepCount - MoveHistory.LevelStartStep);
            PlayRecord.Count(PlayRecord.MOVES);
        }
    }

    private void OnGameOver()
    {
        if (recording)
        {
            MoveHistory.Died();
        }
    }

    // A board being play-tested is no level of the game's: its clear is nobody's record.
    private void OnLevelClear()
    {
        if (recording && !EditorSession.PlayTesting)
        {
            BestMoves.Record(MoveHistory.Level, MoveHistory.Count);
        }
    }

    private static Direction DirectionOf(Vector2 vector) =>
        vector.X < 0f ? Direction.Left : vector.X > 0f ? Direction.Right : vector.Y > 0f ? Direction.Up : Direction.Down;
}
