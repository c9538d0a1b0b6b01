using Engine.Objects;

// Marks one item of a character preview menu in the scene layouts; it has no behaviour of its own.
public sealed class ItemControllerCharPrew : Component
{
}
