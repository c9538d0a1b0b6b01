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
        EventManager.AddEventListener(KeyCodeController.UPDATE_CONTROL, Refresh);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveEventListener(EVENT_CHANGE_CONTROLLER, Refresh);
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        EventManager.RemoveEventListener(KeyCodeController.UPDATE_CONTROL, Refresh);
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
        // The player's own keys; a binding left without a key is not named.
        var (main, alternative) = GetKeyboardKeyNames(CommandType.right);
        if (main.Length == 0 || alternative.Length == 0)
        {
            var key = main.Length > 0 ? main : alternative.Length > 0 ? alternative : DataKeys.NO_KEY;
            return Phrase.GetPhrase(PhraseIds.PRESS_ONE_KEY, key);
        }
        return Phrase.GetPhrase(LevelPhrases.PRESS_KEYS, alternative, main);
    }
}
