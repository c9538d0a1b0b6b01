using AchievementsGame;
using Engine.Objects;

/// <summary>The final scene: its closing objects appear only once the loading panel has gone.</summary>
public sealed class GameCompleteScene : Component
{
    public List<GameObject> objectsComplete = new();

    protected override void Awake() => EventManager.AddEventListener(PreloaderGame.EVENT_HIDE_COMPLETE, ShowCompleteObjects);

    // The whole game has been cleared: keep that on the device at once.
    protected override void Start()
    {
        AchievementsManager.RegisterAction(AchievementsData.BRAIN);
        World.Store.Save();
    }

    public void ShowCompleteObjects()
    {
        EventManager.RemoveEventListener(PreloaderGame.EVENT_HIDE_COMPLETE, ShowCompleteObjects);
        foreach (var obj in objectsComplete)
        {
            obj.SetActive(true);
        }
    }

    protected override void OnDestroy() =>
        EventManager.RemoveEventListener(PreloaderGame.EVENT_HIDE_COMPLETE, ShowCompleteObjects);
}
