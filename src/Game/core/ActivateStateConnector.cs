using Engine.Objects;

// A marker that scenes may carry; nothing looks it up.
public sealed class ActivateStateConnector : Component
{
}
