using Engine.Objects;

/// <summary>Keeps its object hidden while a solution is being played.</summary>
public sealed class HelperUIManagerDisabler : Component
{
    protected override void Awake() => GameObject.SetActive(!HelperManager.Activated);
}
