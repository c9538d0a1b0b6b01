using Engine.Objects;
using static ControlManager;

/// <summary>Close leaves for the level selection while this is enabled.</summary>
public sealed class ButtonGoToSelectLevel : Component
{
    protected override void OnEnable() => AddListener(CommandType.close, GoToSelectLevelScreen);

    protected override void OnDisable() => RemoveListener(CommandType.close, GoToSelectLevelScreen);

    public void GoToSelectLevelScreen() => PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
}
