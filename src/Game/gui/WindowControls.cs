using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;
using static KeyCodeController;

/// <summary>The Controls window, opened from the settings window: every command with its two keyboard keys and its
/// gamepad button. Using a cap waits for the next key (or, on the gamepad's cap, button) pressed and binds it there,
/// stored at once; one bound elsewhere swaps over, said in one line. Escape, or close from the gamepad, cancels a wait
/// rather than closing.</summary>
public sealed class WindowControls : Component
{
    public List<KeyBindingCap> caps = new();
    public Label? notice;
    public MenuGUI? menu;

    private KeyBindingCap? waiting;
    private Func<string> noticeText = () => "";
    private bool onGamepadCell;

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

    // The choice hint speaks of the chosen cell: a gamepad button there, a key elsewhere.
    protected override void Update()
    {
        var onGamepad = menu?.currentItem?.GetComponent<KeyBindingCap>() is { gamepad: true };
        if (onGamepad != onGamepadCell)
        {
            onGamepadCell = onGamepad;
            ShowNotice();
        }
    }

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
        if (cap.gamepad)
        {
            // Any key cancels a wait for a button: the player has turned to the keyboard.
            GamepadBindings.GamepadController?.CaptureNextButton(TakeButton);
            KeyboardController?.CaptureNextKey(CancelFromKeyboard);
            Say(() => Phrase.GetPhrase(PhraseIds.PRESS_NEW_BUTTON, CommandName(cap.binding.Command),
                GamepadBindings.NameOf(CancelButton())));
        }
        else
        {
            KeyboardController?.CaptureNextKey(Take);
            Say(() => Phrase.GetPhrase(PhraseIds.PRESS_NEW_KEY, CommandName(cap.binding.Command),
                DataKeys.GetKeyName(FixedBackKey)));
        }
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

    // The button pressed while waiting: Back or close's own button cancels, any other is bound.
    private void TakeButton(int button)
    {
        if (waiting is not { } cap)
        {
            return;
        }
        StopWaiting();
        var command = cap.binding.Command;
        var cancels = button == GamepadBindings.FixedBackButton || button == GamepadBindings.ButtonOf(CommandType.close);
        var swap = cancels ? null : GamepadBindings.Bind(command, button);
        Say(swap is { } given ? () => ButtonSwapText(button, given) : ChooseHint);
    }

    private void CancelFromKeyboard(KeyCode key)
    {
        StopWaiting();
        Say(ChooseHint);
    }

    // Close's own button, or Back while close has none.
    private static int CancelButton() =>
        GamepadBindings.ButtonOf(CommandType.close) is var button and not GamepadBindings.NoButton
            ? button
            : GamepadBindings.FixedBackButton;

    private static string SwapText(KeyCode key, KeySwap swap) =>
        Swapped(PhraseIds.KEY_SWAPPED, PhraseIds.KEY_TAKEN, DataKeys.GetBindingName(key), swap.Other.Command,
            swap.OtherNowHas == KeyCode.None ? null : DataKeys.GetBindingName(swap.OtherNowHas));

    private static string ButtonSwapText(int button, GamepadBindings.ButtonSwap swap) =>
        Swapped(PhraseIds.BUTTON_SWAPPED, PhraseIds.BUTTON_TAKEN, GamepadBindings.NameOf(button), swap.Other,
            swap.OtherNowHas == GamepadBindings.NoButton ? null : GamepadBindings.NameOf(swap.OtherNowHas));

    private static string Swapped(int swappedPhrase, int takenPhrase, string given, CommandType other, string? otherNowHas) =>
        otherNowHas is null
            ? Phrase.GetPhrase(takenPhrase, given, CommandName(other))
            : Phrase.GetPhrase(swappedPhrase, given, CommandName(other), otherNowHas);

    // Names the player's own select key, which may be rebound too, and on the gamepad's cell the gamepad's select.
    private string ChooseHint()
    {
        var (main, alternative) = GetKeyboardKeyNames(CommandType.use);
        var key = main.Length > 0 ? main : alternative;
        if (!onGamepadCell)
        {
            return Phrase.GetPhrase(PhraseIds.CHOOSE_KEY, key);
        }
        var button = GamepadBindings.ButtonOf(CommandType.use);
        var select = button == GamepadBindings.NoButton ? GamepadBindings.SpareButtons[0].Button : button;
        return Phrase.GetPhrase(PhraseIds.CHOOSE_BUTTON, key, GamepadBindings.NameOf(select));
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
        KeyboardController?.CancelCapture(CancelFromKeyboard);
        GamepadBindings.GamepadController?.CancelCapture(TakeButton);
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
        foreach (var cap in caps)
        {
            cap.Show(cap == waiting);
        }
    }
}
