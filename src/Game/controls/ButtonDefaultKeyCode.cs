using Engine.Objects;

// Bound to the click of the on-screen button that resets the key bindings.
public sealed class ButtonDefaultKeyCode : Component
{
    public void SetDefaultValues() => KeyCodeController.SetDefaultSettings();
}
