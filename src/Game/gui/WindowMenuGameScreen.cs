using Engine.Objects;

/// <summary>The in-game menu window of the game screen, shown in place of the screen's own buttons. While it is open
/// the charge does not move.</summary>
public sealed class WindowMenuGameScreen : Component
{
    private static readonly SingleInstance<WindowMenuGameScreen> instances = new();

    public GameObject? buttonsGameScreen;

    public static bool Opened => instances.Value is { } menu && menu.World.Interface.Windows.Contains(menu.GameObject);

    protected override void Awake() => instances.Set(this);

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    public void Open()
    {
        buttonsGameScreen?.SetActive(false);
        GameObject.SetActive(true);
    }

    // Other windows open over the menu: a close meant for them must leave it be.
    public void Close()
    {
        if (!World.Interface.Windows.IsTop(GameObject))
        {
            return;
        }
        GameObject.SetActive(false);
        buttonsGameScreen?.SetActive(true);
    }

    public void OpenSettings() => WindowSettings.OpenSettings();

    public void GoToSelectLevelScreen() => PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
}
