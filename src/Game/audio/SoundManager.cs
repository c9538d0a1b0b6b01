using Engine.Objects;

/// <summary>Marks the object that holds a scene's sound sources; it has no behaviour of its own.</summary>
public sealed class SoundManager : Component
{
}
