using Engine.Interface;
using Engine.Objects;

/// <summary>One row of the settings window: the menu item the player moves to, and the parts a row's controller is
/// given. Every controller of a row hears left and right, as the menus do; <see cref="Accepts"/> tells it whether the
/// player is on its row, so only that row changes.</summary>
public sealed class SettingsRow : Component
{
    public ItemGUI? item;

    // The value the row shows, for a controller that writes a text (a choice row).
    public Label? value;

    // The pointer's way to the previous and next choice (a choice row).
    public Button? lastButton;
    public Button? nextButton;

    // Shown while the setting is on or off (a switch row).
    public GameObject? skinOn;
    public GameObject? skinOff;

    /// <summary>The row is selected in the menu on top: no other row is, and no window stands over it.</summary>
    public bool IsChosen => item is { selected: true, menuGUI: { } menu } && !menu.getStateBlock();

    /// <summary>False for a controller inside a settings row that the player is not on; a controller outside every
    /// settings row is not held back.</summary>
    public static bool Accepts(Component controller) =>
        controller.GameObject.GetComponentInParent<SettingsRow>() is not { } row || row.IsChosen;

    /// <summary>Runs on a click or on use: the whole row is the switch of a switch row.</summary>
    public void OnClick(Action action) => item?.GetComponent<Button>()?.AddClickAction(action);

    /// <summary>Binds the row's arrows to a controller's previous and next choice.</summary>
    public void OnArrows(Action last, Action next)
    {
        lastButton?.AddClickAction(last);
        nextButton?.AddClickAction(next);
    }
}
