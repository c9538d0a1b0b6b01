using Engine.Objects;
using static ControlManager;

/// <summary>Replay (key R) opens the scene's settings window while this is enabled; so does its button.</summary>
public sealed class ButtonOpenSettings : Component
{
    protected override void OnEnable() => AddListener(CommandType.replay, OpenSettings);

    protected override void OnDisable() => RemoveListener(CommandType.replay, OpenSettings);

    public void OpenSettings() => WindowSettings.OpenSettings();
}
