using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;
using static KeyCodeController;

/// <summary>The Controls window, opened from the settings window: every command with its two keyboard keys and its
/// gamepad button. Using a key's cap waits for the next key pressed and binds it there, stored at once; a key bound
/// elsewhere swaps over, said in one line. Escape, or close from the gamepad, cancels a wait rather than closing.
/// </summary>
public sealed class WindowControls : Component
{
    public List<KeyBindingCap> caps = new();
    public List<(CommandType Command, Label Label)> gamepadButtons = new();
    public Label? notice;

    private KeyBindingCap? waiting;
    private Func<string> noticeText = () => "";

    protected override void OnEnable()
    {
        WindowVisibility.Opened(GameObject, Close);
        EventManager.AddEventListener(UPDATE_CONTROL, ShowCaps);
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, ShowNotice);
        Say(ChooseHint);
        ShowCaps();
    }

    protected override void OnDisable()
    {
        StopWaiting();
        EventManager.RemoveEventListener(UPDATE_CONTROL, ShowCaps);
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, ShowNotice);
        WindowVisibility.Closed(GameObject);
    }

    public void Open() => GameObject.SetActive(true);

    public void Close()
    {
        if (waiting is not null)
        {
            StopWaiting();
            Say(ChooseHint);
            return;
        }
        if (World.Interface.Windows.IsTop(GameObject))
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Begins the wait for a new key of <paramref name="cap"/>'s binding; Escape's own binding stays.</summary>
    public void Choose(KeyBindingCap cap)
    {
        if (IsFixed(cap.binding))
        {
            Say(() => Phrase.GetPhrase(PhraseIds.ESCAPE_STAYS, DataKeys.GetKeyName(FixedBackKey)));
            return;
        }
        StopWaiting();
        waiting = cap;
        KeyboardController?.CaptureNextKey(Take);
        Say(() => Phrase.GetPhrase(PhraseIds.PRESS_NEW_KEY, CommandName(cap.binding.Command),
            DataKeys.GetKeyName(FixedBackKey)));
        ShowCaps();
    }

    public void ResetToDefaults()
    {
        StopWaiting();
        SetDefaultSettings();
        Say(() => Phrase.GetPhrase(PhraseIds.KEYS_RESET));
    }

    // The key pressed while waiting: Escape cancels, any other is bound.
    private void Take(KeyCode key)
    {
        if (waiting is not { } cap)
        {
            return;
        }
        waiting = null;
        if (key == FixedBackKey || !CanBind(cap.binding, key))
        {
            Say(ChooseHint);
            ShowCaps();
            return;
        }
        var swap = Bind(cap.binding, key);
        Say(swap is { } given ? () => SwapText(key, given) : ChooseHint);
        ShowCaps();
    }

    private static string SwapText(KeyCode key, KeySwap swap)
    {
        var other = CommandName(swap.Other.Command);
        return swap.OtherNowHas == KeyCode.None
            ? Phrase.GetPhrase(PhraseIds.KEY_TAKEN, DataKeys.GetKeyName(key), other)
            : Phrase.GetPhrase(PhraseIds.KEY_SWAPPED, DataKeys.GetKeyName(key), other, DataKeys.GetKeyName(swap.OtherNowHas));
    }

    // Names the player's own select key, which may be rebound too.
    private static string ChooseHint()
    {
        var (main, alternative) = GetKeyboardKeyNames(CommandType.use);
        return Phrase.GetPhrase(PhraseIds.CHOOSE_KEY, main.Length > 0 ? main : alternative);
    }

    private static string CommandName(CommandType command) => Phrase.GetPhrase(CommandScreenScene.CommandPhrases[command]);

    private void StopWaiting()
    {
        if (waiting is null)
        {
            return;
        }
        waiting = null;
        KeyboardController?.CancelCapture(Take);
        ShowCaps();
    }

    private void Say(Func<string> text)
    {
        noticeText = text;
        ShowNotice();
    }

    private void ShowNotice()
    {
        if (notice is not null)
        {
            notice.Text = noticeText();
        }
    }

    private void ShowCaps()
    {
        foreach (var (command, label) in gamepadButtons)
        {
            label.Text = GetGamepadButtonName(command) is { Length: > 0 } button ? button : DataKeys.NO_KEY;
        }
        foreach (var cap in caps)
        {
            cap.Show(cap == waiting);
        }
    }
}
