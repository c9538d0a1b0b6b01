using Engine.Input;
using Engine.Objects;
using static ControlManager;

// The keyboard controller: the key map built from the player's bindings (KeyCodeController), the labels of each
// command's keys, and a scan that sends the command of every key press of this frame, in order. While a binding is
// being chosen it sends nothing and hands the next key that goes down to the one choosing, so any key can be bound.
public sealed class ControlPlayer : Component
{
    public sealed class CommandsToKey
    {
        public string MainCommand = "";
        public KeyCode MainKeyCode;
        /// <summary>
        /// Stays empty for a command with no second key, which getKeyNameToCmd takes as the sign to
        /// fall back to the main label.
        /// </summary>
        public string AlternativeCommand = "";
        public KeyCode AlternativeKeyCode;
    }

    public const string CHANGE_TYPE_CONTROL_TO_KEYBOARD = "CHANGE_TYPE_CONTROL_TO_KEYBOARD";
    public const string MAIN_CONTROL_KEYBOARD = "MAIN_CONTROL_KEYBOARD";

    // The default keys, in the order the key map's entries are made and keys are scanned.
    private static readonly (KeyCode Key, CommandType Command, bool Main)[] KeyMap =
    [
        (KeyCode.W, CommandType.up, true),
        (KeyCode.S, CommandType.bottom, true),
        (KeyCode.A, CommandType.left, true),
        (KeyCode.D, CommandType.right, true),
        (KeyCode.UpArrow, CommandType.up, false),
        (KeyCode.DownArrow, CommandType.bottom, false),
        (KeyCode.LeftArrow, CommandType.left, false),
        (KeyCode.RightArrow, CommandType.right, false),
        (KeyCode.Escape, CommandType.close, true),
        (KeyCode.Return, CommandType.use, true),
        (KeyCode.KeypadEnter, CommandType.use, false),
        (KeyCode.R, CommandType.replay, true),
        (KeyCode.Space, CommandType.skip, true),
        (KeyCode.LeftShift, CommandType.help, true),
        (KeyCode.RightShift, CommandType.help, false),
        (KeyCode.Z, CommandType.undo, true),
        (KeyCode.Backspace, CommandType.undo, false),
        (KeyCode.H, CommandType.hint, true),
        (KeyCode.Y, CommandType.redo, true),
    ];

    // Ctrl+Shift+Z redoes, as in most programs. While Ctrl is held Shift only makes the chord, so it does not ask
    // for the solution on the way.
    private const KeyCode RedoChordKey = KeyCode.Z;

    private readonly OrderedDictionary<KeyCode, CommandType> keyBoardCommands = new();
    private readonly Dictionary<CommandType, CommandsToKey> commandsToKeyName = new();
    private bool mainControl = true;
    private ControlManager? controlManager;
    private int keyMapVersion;
    private Action<KeyCode>? capture;

    public static IReadOnlyList<(KeyCode Key, CommandType Command, bool Main)> DefaultKeys => KeyMap;


    protected override void Awake()
    {
        mainControl = GameSettings.MainControlKeyboard.Get(World) == 1;
        KeyCodeController.Init(this);
        initKeyboard();
    }

    public void init(ControlManager controlManager) => this.controlManager = controlManager;

    /// <summary>The next key that goes down, from the next frame on, goes to <paramref name="onKey"/> instead of
    /// sending its command; one capture at a time, a later one replacing it.</summary>
    public void CaptureNextKey(Action<KeyCode> onKey) => capture = onKey;

    public void CancelCapture(Action<KeyCode> onKey)
    {
        if (capture == onKey)
        {
            capture = null;
        }
    }

    // Each press of the frame is its own command, in the order the keys went down, so quick presses within one frame
    // are neither merged nor reordered; each is dispatched after the one before has run its listeners.
    protected override void Update()
    {
        var presses = World.Input.KeyPresses;
        if (capture is { } taking)
        {
            if (presses.Count > 0)
            {
                capture = null;
                taking(presses[0]);
            }
            return;
        }
        var version = keyMapVersion;
        var input = World.Input;
        var chord = Down(input, KeyCode.LeftControl) || Down(input, KeyCode.RightControl);
        var shifted = chord && (Down(input, KeyCode.LeftShift) || Down(input, KeyCode.RightShift));
        for (var i = 0; i < presses.Count; i++)
        {
            var key = presses[i];
            if (!keyBoardCommands.TryGetValue(key, out var command) || chord && key is KeyCode.LeftShift or KeyCode.RightShift)
            {
                continue;
            }
            controlManager?.DispatchCommand(shifted && key == RedoChordKey ? CommandType.redo : command, false);
            // A listener rebuilt the map (a reset of the bindings) or began choosing a key: the rest of this frame's
            // keys send nothing.
            if (keyMapVersion != version || capture is not null)
            {
                return;
            }
        }
    }

    // Held, or gone down this frame: the keys of a chord pressed quickly may all go down in one frame.
    private static bool Down(InputSystem input, KeyCode key) => input.GetKey(key) || input.GetKeyDown(key);

    /// <summary>
    /// Reads held keys, not fresh presses, and either key of the command is enough.
    /// </summary>
    public bool isButtonActive(CommandType button)
    {
        for (var i = 0; i < keyBoardCommands.Count; i++)
        {
            var (key, command) = keyBoardCommands.GetAt(i);
            if (command == button && World.Input.GetKey(key))
            {
                return true;
            }
        }
        return false;
    }

    // The preferred key of the label choice, or the other one while the preferred one has no key.
    public string getKeyNameToCmd(CommandType cmdType)
    {
        var keys = commandsToKeyName[cmdType];
        var (preferred, other) = mainControl ? (keys.MainCommand, keys.AlternativeCommand) : (keys.AlternativeCommand, keys.MainCommand);
        return preferred.Length > 0 ? preferred : other;
    }

    public (KeyCode Main, KeyCode Alternative) getKeyCodesToCmd(CommandType cmdType)
    {
        var keys = commandsToKeyName[cmdType];
        return (keys.MainKeyCode, keys.AlternativeKeyCode);
    }

    /// <summary>
    /// Ignores the stored preference and returns an empty text for a missing alternative, as for
    /// skip.
    /// </summary>
    public string getKeyNameToCmd(CommandType cmdType, bool isAlternative)
    {
        var keys = commandsToKeyName[cmdType];
        return isAlternative ? keys.AlternativeCommand : keys.MainCommand;
    }

    internal void initKeyboard()
    {
        keyMapVersion++;
        keyBoardCommands.Clear();
        commandsToKeyName.Clear();
        // The default table's order first, then the bindings it gives no key, so every command has both.
        var bindings = KeyMap.Select(row => new KeyCodeController.KeyBinding(row.Command, !row.Main))
            .Concat(KeyCodeController.AllBindings()).Distinct();
        foreach (var binding in bindings)
        {
            initCmd(binding.Command, KeyCodeController.KeyOf(binding), !binding.Alternative);
        }
    }

    // A binding with no key sends nothing and shows no label.
    private void initCmd(CommandType cmdType, KeyCode defaultKey, bool mainCommand)
    {
        var label = "";
        if (defaultKey != KeyCode.None)
        {
            keyBoardCommands.TryAdd(defaultKey, cmdType);
            label = DataKeys.GetKeyName(defaultKey);
        }
        if (!commandsToKeyName.TryGetValue(cmdType, out var keys))
        {
            keys = new CommandsToKey();
            commandsToKeyName.Add(cmdType, keys);
        }
        if (mainCommand)
        {
            keys.MainCommand = label;
            keys.MainKeyCode = defaultKey;
        }
        else
        {
            keys.AlternativeCommand = label;
            keys.AlternativeKeyCode = defaultKey;
        }
    }
}
