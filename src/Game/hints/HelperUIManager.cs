using Engine.Objects;

/// <summary>Keeps its object shown only while a solution is being played, such as the skip control.</summary>
public sealed class HelperUIManager : Component
{
    protected override void Awake() => GameObject.SetActive(HelperManager.Activated);
}
