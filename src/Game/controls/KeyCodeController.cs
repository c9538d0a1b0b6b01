using Engine;
using Engine.Input;
using Engine.Settings;
using static ControlManager;

// Per-command key codes in the persistent store, with a reset to defaults and a rule that a key is bound only once.
// The key map that plays is fixed: the stored codes do not change which keys send what.
public static class KeyCodeController
{
    public const string UPDATE_CONTROL = "UPDATE_KEYCODE_CONTROL";

    private const string AlternativePrefix = "alternative_";

    public static readonly Dictionary<CommandType, KeyCode> DEFAULT_CODES = new();
    public static readonly Dictionary<CommandType, KeyCode> DEFAULT_ALTERNATIVES_CODES = new();
    public static readonly List<CommandType> AllCommands = new();

    private static readonly SingleInstance<ControlPlayer> keyboard = new();

    public static ControlPlayer? KeyboardController => keyboard.Value;

    public static void Init(ControlPlayer keyboardController)
    {
        keyboard.Set(keyboardController);
        AllCommands.AddRange(DEFAULT_CODES.Keys);
    }

    public static void SetDefaultSettings()
    {
        foreach (var (command, key) in DEFAULT_CODES)
        {
            Write(NameOf(command), (int)key);
        }
        foreach (var (command, key) in DEFAULT_ALTERNATIVES_CODES)
        {
            Write(AlternativePrefix + NameOf(command), (int)key);
        }
        Changed();
    }

    public static int GetKeyCode(CommandType command) => Read(DEFAULT_CODES, NameOf(command), command);

    public static int GetKeyCodeAlternative(CommandType command) =>
        Read(DEFAULT_ALTERNATIVES_CODES, AlternativePrefix + NameOf(command), command);

    public static void SetKeyCode(CommandType command, int keyCode) => Store(NameOf(command), keyCode);

    public static void SetKeyCodeAlternative(CommandType command, int keyCode) =>
        Store(AlternativePrefix + NameOf(command), keyCode);

    private static int Read(Dictionary<CommandType, KeyCode> defaults, string storeKey, CommandType command)
    {
        if (!defaults.TryGetValue(command, out var fallback))
        {
            return 0;
        }
        return World.Current is { } world ? new IntSetting(storeKey, (int)fallback).Get(world) : (int)fallback;
    }

    private static void Store(string storeKey, int keyCode)
    {
        RemoveRepeatKeyCodes(keyCode);
        Write(storeKey, keyCode);
        Changed();
    }

    // A key given to one binding is taken from every binding that held it, the other binding of the same command too.
    private static void RemoveRepeatKeyCodes(int keyCode)
    {
        foreach (var command in AllCommands)
        {
            if (GetKeyCode(command) == keyCode)
            {
                Write(NameOf(command), 0);
            }
            if (GetKeyCodeAlternative(command) == keyCode)
            {
                Write(AlternativePrefix + NameOf(command), 0);
            }
        }
    }

    // A binding is a setting made for its key, so each change saves itself there and then.
    private static void Write(string storeKey, int keyCode)
    {
        if (World.Current is { } world)
        {
            new IntSetting(storeKey, 0).Set(world, keyCode);
        }
    }

    private static void Changed()
    {
        KeyboardController?.initKeyboard();
        EventManager.DispatchEvent(UPDATE_CONTROL);
    }

    // The default tables start empty, as the game makes them.
    static KeyCodeController() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        DEFAULT_CODES.Clear();
        DEFAULT_ALTERNATIVES_CODES.Clear();
        AllCommands.Clear();
    }
}
