using Engine.Objects;

/// <summary>The level result window of the game scene, opened when a level has been cleared.</summary>
public sealed class WindowGameOver : Component
{
    public void Show() => GameObject.SetActive(true);
}
