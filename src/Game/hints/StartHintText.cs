using Engine.Interface;
using Engine.Objects;
using Engine.Platform;
using static ControlManager;

/// <summary>The words of the start hint, for the controller the player has: both keys on a keyboard ("PRESS ▶ OR
/// D"), the stick on a gamepad ("PUSH LS RIGHT"), the swipe on a touch screen. Follows a change of controller or
/// language while it is shown.</summary>
public sealed class StartHintText : Component
{
    public const string SWIPE_ARROW = "▶";

    public Label? label;

    protected override void OnEnable()
    {
        Refresh();
        EventManager.AddEventListener(EVENT_CHANGE_CONTROLLER, Refresh);
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveEventListener(EVENT_CHANGE_CONTROLLER, Refresh);
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
    }

    private void Refresh()
    {
        if (label is not null)
        {
            label.Text = HintText();
        }
    }

    // The key labels decide: in gamepad mode with a gamepad there they name its stick.
    private string HintText()
    {
        if (CurrentControllerIsGamepad && JoystickEnabled && GetKeyName(CommandType.right) is string stick)
        {
            return Phrase.GetPhrase(LevelPhrases.PUSH_STICK, stick);
        }
        if (World.Platform.Kind is PlatformKind.Mobile)
        {
            return Phrase.GetPhrase(PhraseIds.SWIPE) + " " + SWIPE_ARROW;
        }
        var (main, alternative) = GetKeyboardKeyNames(CommandType.right);
        return Phrase.GetPhrase(LevelPhrases.PRESS_KEYS, alternative, main);
    }
}
