using Engine;
using Engine.Input;
using Engine.Settings;
using static ControlManager;

// Per-command key codes in the persistent store, main and alternative, with the keyboard's own keys as defaults. The
// keyboard controller builds its key map from them, so a stored key is the key that plays. A key is bound once: given
// to a second binding, it swaps with that binding's key. Escape always goes back: it is close's main key for good and
// no other binding can take it, so a player can never bind themselves out of a window.
public static class KeyCodeController
{
    public const string UPDATE_CONTROL = "UPDATE_KEYCODE_CONTROL";

    public const KeyCode FixedBackKey = KeyCode.Escape;

    private const string AlternativePrefix = "alternative_";

    public static readonly Dictionary<CommandType, KeyCode> DEFAULT_CODES = new();
    public static readonly Dictionary<CommandType, KeyCode> DEFAULT_ALTERNATIVES_CODES = new();
    public static readonly List<CommandType> AllCommands = new();

    private static readonly SingleInstance<ControlPlayer> keyboard = new();

    /// <summary>One of a command's two keyboard keys.</summary>
    public readonly record struct KeyBinding(CommandType Command, bool Alternative);

    /// <summary>The binding that gave up the key just bound, and the key it took in exchange (none when the rebound
    /// binding had none).</summary>
    public readonly record struct KeySwap(KeyBinding Other, KeyCode OtherNowHas);

    public static ControlPlayer? KeyboardController => keyboard.Value;

    // Every command gets both defaults, no key where the keyboard gives it none, so every command can take a key.
    public static void Init(ControlPlayer keyboardController)
    {
        keyboard.Set(keyboardController);
        DEFAULT_CODES.Clear();
        DEFAULT_ALTERNATIVES_CODES.Clear();
        foreach (var command in Enum.GetValues<CommandType>())
        {
            DEFAULT_CODES[command] = KeyCode.None;
            DEFAULT_ALTERNATIVES_CODES[command] = KeyCode.None;
        }
        foreach (var (key, command, main) in ControlPlayer.DefaultKeys)
        {
            (main ? DEFAULT_CODES : DEFAULT_ALTERNATIVES_CODES)[command] = key;
        }
        AllCommands.Clear();
        AllCommands.AddRange(DEFAULT_CODES.Keys);
    }

    public static void SetDefaultSettings()
    {
        foreach (var (command, key) in DEFAULT_CODES)
        {
            Write(new KeyBinding(command, false), key);
        }
        foreach (var (command, key) in DEFAULT_ALTERNATIVES_CODES)
        {
            Write(new KeyBinding(command, true), key);
        }
        // The pad's buttons come back with the keys: one reset for every control.
        GamepadBindings.WriteDefaults();
        Changed();
    }

    public static int GetKeyCode(CommandType command) => (int)KeyOf(new KeyBinding(command, false));

    public static int GetKeyCodeAlternative(CommandType command) => (int)KeyOf(new KeyBinding(command, true));

    public static KeySwap? SetKeyCode(CommandType command, int keyCode) =>
        Bind(new KeyBinding(command, false), (KeyCode)keyCode);

    public static KeySwap? SetKeyCodeAlternative(CommandType command, int keyCode) =>
        Bind(new KeyBinding(command, true), (KeyCode)keyCode);

    public static bool IsFixed(KeyBinding binding) => binding is { Command: CommandType.close, Alternative: false };

    /// <summary>Whether <paramref name="key"/> may go to <paramref name="binding"/>: Escape and close's main key stay
    /// as they are, and only keys the game knows can be bound.</summary>
    public static bool CanBind(KeyBinding binding, KeyCode key) =>
        DEFAULT_CODES.ContainsKey(binding.Command) && !IsFixed(binding) && key != FixedBackKey && key != KeyCode.None
        && Enum.IsDefined(key);

    // A stored code the game has no key for, or Escape outside its own binding (a hand-edited file), reads as no key.
    public static KeyCode KeyOf(KeyBinding binding)
    {
        var defaults = binding.Alternative ? DEFAULT_ALTERNATIVES_CODES : DEFAULT_CODES;
        if (!defaults.TryGetValue(binding.Command, out var fallback))
        {
            return KeyCode.None;
        }
        if (IsFixed(binding))
        {
            return FixedBackKey;
        }
        var key = World.Current is { } world ? (KeyCode)Setting(binding, fallback).Get(world) : fallback;
        return key == FixedBackKey || !Enum.IsDefined(key) ? KeyCode.None : key;
    }

    /// <summary>Gives <paramref name="key"/> to <paramref name="binding"/>; the binding that held it takes the key
    /// <paramref name="binding"/> had. Stored at once. Null when nothing had to give the key up, or nothing changed.
    /// </summary>
    public static KeySwap? Bind(KeyBinding binding, KeyCode key)
    {
        var old = KeyOf(binding);
        if (!CanBind(binding, key) || old == key)
        {
            return null;
        }
        KeySwap? swap = null;
        foreach (var other in AllBindings())
        {
            if (other == binding || KeyOf(other) != key)
            {
                continue;
            }
            // Only a hand-edited file holds a key twice; every later holder is left with none.
            Write(other, swap is null ? old : KeyCode.None);
            swap ??= new KeySwap(other, old);
        }
        Write(binding, key);
        Changed();
        return swap;
    }

    public static IEnumerable<KeyBinding> AllBindings()
    {
        foreach (var command in AllCommands)
        {
            yield return new KeyBinding(command, false);
            yield return new KeyBinding(command, true);
        }
    }

    private static IntSetting Setting(KeyBinding binding, KeyCode fallback) =>
        new((binding.Alternative ? AlternativePrefix : "") + NameOf(binding.Command), (int)fallback);

    // A binding is a setting made for its key, so each change saves itself there and then.
    private static void Write(KeyBinding binding, KeyCode key)
    {
        if (!IsFixed(binding) && World.Current is { } world)
        {
            Setting(binding, KeyCode.None).Set(world, (int)key);
        }
    }

    private static void Changed()
    {
        KeyboardController?.initKeyboard();
        EventManager.DispatchEvent(UPDATE_CONTROL);
    }

    static KeyCodeController() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        DEFAULT_CODES.Clear();
        DEFAULT_ALTERNATIVES_CODES.Clear();
        AllCommands.Clear();
    }
}
