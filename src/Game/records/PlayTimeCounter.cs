using Engine.Objects;

/// <summary>Counts the game screen's real time into the time played and the level's clock: only while the board is
/// in play, with no window over it, no scene loading and the game not paused in the background. The level's clock
/// also holds still through the solution playback and once the level is cleared or lost. A clear of one of the
/// game's levels records its time and saves the time played with it.</summary>
public sealed class PlayTimeCounter : Component
{
    protected override void Awake() => EventManager.AddEventListener(GameEvents.LEVEL_CLEAR, OnLevelClear);

    protected override void OnDestroy() => EventManager.RemoveEventListener(GameEvents.LEVEL_CLEAR, OnLevelClear);

    protected override void Update()
    {
        if (!InPlay)
        {
            return;
        }
        var seconds = World.Time.UnscaledDeltaTime;
        PlayRecord.AddTimePlayed(World, seconds);
        if (!HelperManager.Activated && !GameController.CompleteLevel && !GameController.GameOverLevel)
        {
            LevelClock.Add(seconds);
        }
    }

    // The frames an undo replays run in no time of the player's.
    private bool InPlay => !MoveHistory.Replaying && !World.Interface.Windows.AnyUp && !World.Scenes.IsLoading
        && PreloaderGame.LoadComplete && !(World.Focus.InBackground && InBackground.Mode == BackgroundMode.Pause);

    private void OnLevelClear()
    {
        if (HelperManager.Activated)
        {
            return;
        }
        if (!EditorSession.PlayTesting)
        {
            LevelClock.RecordClear(World, MoveHistory.Level);
        }
        World.Store.Save();
    }
}
