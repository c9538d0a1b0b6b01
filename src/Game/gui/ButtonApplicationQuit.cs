using Engine.Objects;
using static ControlManager;

/// <summary>Quits the game on close or on its button, unless a window is up: then the close is that window's.</summary>
public sealed class ButtonApplicationQuit : Component
{
    protected override void OnEnable() => AddListener(CommandType.close, QuitAppliction);

    protected override void OnDisable() => RemoveListener(CommandType.close, QuitAppliction);

    public void QuitAppliction()
    {
        if (!World.Interface.Windows.AnyUp)
        {
            World.Quit();
        }
    }
}
