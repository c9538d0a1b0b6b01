using Engine.Objects;
using static ControlManager;

/// <summary>Close, or the button, goes back to the title, unless something is shown over the screen: then the close
/// is that window's.</summary>
public sealed class ButtonBackToTitle : Component
{
    public GameObject?[] activedUIElements = [];

    protected override void OnEnable() => AddListener(CommandType.close, GoToTitle);

    protected override void OnDisable() => RemoveListener(CommandType.close, GoToTitle);

    public void GoToTitle()
    {
        if (!CloseGuard.MeantForAWindow(activedUIElements))
        {
            PreloaderGame.ShowAndLoadScene(ScenesList.LABEL_GAME, false);
        }
    }
}
