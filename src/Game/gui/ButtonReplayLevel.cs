using Engine.Objects;

/// <summary>Restarts the level; pressed by its button or, through a <see cref="ButtonActivator"/>, by replay.</summary>
public sealed class ButtonReplayLevel : Component
{
    // A playing solution ends by reloading the level itself.
    public void Replay()
    {
        if (!HelperManager.Activated)
        {
            PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, false);
        }
    }
}
