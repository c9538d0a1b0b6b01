using Engine.Interface;
using Engine.Objects;
using static KeyCodeController;

/// <summary>One keyboard key, or the gamepad button, of one command in the Controls window: the cap the player selects
/// to give that binding a new key or button. Shows what is bound now, or a mark while the window waits for the new
/// one.</summary>
public sealed class KeyBindingCap : Component
{
    public const string WAITING = "…";

    public KeyBinding binding;
    public bool gamepad;
    public Label? label;

    public void Show(bool waiting)
    {
        if (label is null)
        {
            return;
        }
        label.Text = waiting ? WAITING : gamepad ? GamepadText(binding.Command) : KeyText(KeyOf(binding));
    }

    private static string KeyText(Engine.Input.KeyCode key) =>
        key == Engine.Input.KeyCode.None ? DataKeys.NO_KEY : DataKeys.GetBindingName(key);

    // The stick and the Back button always act beside the button the player chose, so they are named too.
    private static string GamepadText(ControlManager.CommandType command)
    {
        var button = GamepadBindings.ButtonOf(command);
        var chosen = button == GamepadBindings.NoButton ? DataKeys.NO_KEY : GamepadBindings.NameOf(button);
        return command switch
        {
            ControlManager.CommandType.close => $"{chosen} / {GamepadBindings.NameOf(GamepadBindings.FixedBackButton)}",
            <= ControlManager.CommandType.right => $"{chosen} / LS",
            _ => chosen,
        };
    }
}
