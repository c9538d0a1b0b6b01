using Engine.Objects;
using static ControlManager;

/// <summary>Quits the game on close or on its button, unless something is shown over the screen.</summary>
public sealed class ButtonApplicationQuit : Component
{
    public GameObject?[] activedUIElements = [];

    protected override void OnEnable() => AddListener(CommandType.close, QuitAppliction);

    protected override void OnDisable() => RemoveListener(CommandType.close, QuitAppliction);

    public void QuitAppliction()
    {
        if (!CloseGuard.MeantForAWindow(activedUIElements))
        {
            World.Quit();
        }
    }
}
