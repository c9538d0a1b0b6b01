using Engine.Objects;

/// <summary>Marks the level selection scene; the scene's own buttons do the choosing.</summary>
public sealed class SelectLelelScene : Component
{
}
