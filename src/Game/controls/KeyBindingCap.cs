using Engine.Interface;
using Engine.Objects;
using static KeyCodeController;

/// <summary>One keyboard key of one command in the Controls window: the cap the player selects to give that binding
/// a new key. Shows the key bound now, or a mark while the window waits for the new one.</summary>
public sealed class KeyBindingCap : Component
{
    public const string WAITING = "…";

    public KeyBinding binding;
    public Label? label;

    public void Show(bool waiting)
    {
        if (label is null)
        {
            return;
        }
        var key = KeyOf(binding);
        label.Text = waiting ? WAITING : key == Engine.Input.KeyCode.None ? DataKeys.NO_KEY : DataKeys.GetKeyName(key);
    }
}
