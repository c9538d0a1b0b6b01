using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;

/// <summary>One row of the key-check screen: a command's name and the player's keys for it (both keyboard keys, or
/// the gamepad's button), lit for half a second each time the dispatcher sends that command, so a player can see that
/// every key reaches the game.</summary>
public sealed class CommandIndicator : Component
{
    private const double LitSeconds = 0.5;

    public CommandType command;
    public Label? keyLabel;
    public Image? background;
    public Color idleColor = Color.FromHex("#1B2233");
    public Color litColor = Color.FromHex("#3FA9F5");

    private double litUntil = double.NegativeInfinity;

    protected override void OnEnable() => AddListener(command, Light);

    protected override void OnDisable() => RemoveListener(command, Light);

    protected override void Update()
    {
        // Labels follow the active controller, so a gamepad press switches them to button names.
        if (keyLabel is not null)
        {
            keyLabel.Text = KeysText();
        }
        if (background is not null)
        {
            background.Color = World.Time.RealTime < litUntil ? litColor : idleColor;
        }
    }

    private string KeysText()
    {
        if (CurrentControllerIsGamepad && JoystickEnabled)
        {
            return GetKeyName(command) as string ?? "";
        }
        var (main, alternative) = GetKeyboardKeyNames(command);
        return main.Length > 0 && alternative.Length > 0 ? $"{main}   {alternative}" : main + alternative;
    }

    private void Light() => litUntil = World.Time.RealTime + LitSeconds;
}
