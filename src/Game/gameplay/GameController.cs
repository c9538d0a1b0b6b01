using Engine.Objects;

// The state of the level being played: lamps still dark, cleared, lost. One per level attempt.
public sealed class GameController : Component
{
    private static readonly SingleInstance<GameController> instances = new();

    public static GameController? gameController => instances.Value;

    public static bool Inited { get; set; }

    public static bool CompleteLevel { get; set; }

    public static bool GameOverLevel { get; set; }

    public int numLamps { get; private set; }

    public static void AddLamp()
    {
        if (gameController is { } current)
        {
            current.numLamps++;
        }
    }

    public static void RemoveLamp()
    {
        if (gameController is not { } current)
        {
            return;
        }
        current.numLamps--;
        current.CheckClear();
    }

    protected override void Awake()
    {
        instances.Set(this);
        Inited = true;
        CompleteLevel = false;
        GameOverLevel = false;
        EventManager.AddEventListener(GameEvents.GAME_OVER, GameOver);
        // Lamps that started before any level state existed are waiting for this to register.
        EventManager.DispatchEvent(GameEvents.INIT_CONTROLLERS);
    }

    protected override void OnDestroy() => EventManager.RemoveEventListener(GameEvents.GAME_OVER, GameOver);

    private void CheckClear()
    {
        if (numLamps != 0)
        {
            return;
        }
        CompleteLevel = true;
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
    }

    // Removed before the reload starts, so a second "GameOver" cannot ask for a second reload.
    private void GameOver()
    {
        GameOverLevel = true;
        EventManager.RemoveEventListener(GameEvents.GAME_OVER, GameOver);
        PreloaderGame.ShowAndLoadScene("GameScene", false);
    }

    static GameController() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        Inited = false;
        CompleteLevel = false;
        GameOverLevel = false;
    }
}
