using Engine.Objects;
using static ControlManager;

/// <summary>Close, or the button, goes back to the title, unless a window is up: then the close is that window's.
/// </summary>
public sealed class ButtonBackToTitle : Component
{
    protected override void OnEnable() => AddListener(CommandType.close, GoToTitle);

    protected override void OnDisable() => RemoveListener(CommandType.close, GoToTitle);

    public void GoToTitle()
    {
        if (!World.Interface.Windows.AnyUp)
        {
            PreloaderGame.ShowAndLoadScene(ScenesList.LABEL_GAME, false);
        }
    }
}
