using Engine.Objects;

// Marks the character preview menus in the scene layouts; the previews themselves have no behaviour of their own.
public sealed class ItemCharPrewiewDispatcherController : Component
{
}
