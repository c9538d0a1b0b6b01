using Engine.Objects;

/// <summary>The title: a returning player goes to the level selection, a new one straight into level 1.</summary>
public sealed class LabelGameScreen : Component
{
    public void LoadGame() =>
        PreloaderGame.ShowAndLoadScene(
            LevelManager.IsLevelUnlocked(2) ? ScenesList.SELECT_LEVEL_SCENE : ScenesList.GAME_SCENE, false);
}
