using Engine;
using Engine.Input;
using Engine.Settings;
using static ControlManager;

// Per-command gamepad buttons in the persistent store, "gamepad_" plus the command's name, with the common layout as
// defaults. One button per command: given to a second command, a button swaps with that command's button. The Back
// button always goes back: it is close's for good and no command can take it, so a player on a gamepad can never
// bind themselves out of a window. The left stick always steers as well.
public static class GamepadBindings
{
    public const int NoButton = -1;
    public const int FixedBackButton = 6;

    private const string Prefix = "gamepad_";

    // The common layout's names, by the button numbers the input backend gives (the D-pad as DPadButtons numbers it).
    private static readonly string[] ButtonNames =
        ["A", "B", "X", "Y", "LB", "RB", "BACK", "START", "LT", "RT", "D▲", "D▼", "D◀", "D▶", "R3"];

    public static readonly IReadOnlyDictionary<CommandType, int> DefaultButtons = new Dictionary<CommandType, int>
    {
        [CommandType.up] = DPadButtons.Up,
        [CommandType.bottom] = DPadButtons.Down,
        [CommandType.left] = DPadButtons.Left,
        [CommandType.right] = DPadButtons.Right,
        [CommandType.close] = 1,
        [CommandType.use] = 0,
        [CommandType.skip] = 5,
        [CommandType.help] = 3,
        [CommandType.replay] = 2,
        [CommandType.undo] = 8,
        [CommandType.hint] = 9,
        [CommandType.redo] = 14,
    };

    /// <summary>Start also selects and LB also skips, for as long as no command is given them.</summary>
    public static readonly (int Button, CommandType Command)[] SpareButtons = [(7, CommandType.use), (4, CommandType.skip)];

    private static readonly SingleInstance<ControlJoystick> gamepad = new();

    /// <summary>The command that gave up the button just bound, and the button it took in exchange.</summary>
    public readonly record struct ButtonSwap(CommandType Other, int OtherNowHas);

    public static ControlJoystick? GamepadController => gamepad.Value;

    public static void Init(ControlJoystick gamepadController) => gamepad.Set(gamepadController);

    public static string NameOf(int button) => button >= 0 && button < ButtonNames.Length ? ButtonNames[button] : "";

    public static bool CanBind(CommandType command, int button) =>
        DefaultButtons.ContainsKey(command) && button >= 0 && button < ButtonNames.Length && button != FixedBackButton;

    // A stored number the pad has no button for, or the Back button (a hand-edited file), reads as no button.
    public static int ButtonOf(CommandType command)
    {
        if (!DefaultButtons.TryGetValue(command, out var fallback))
        {
            return NoButton;
        }
        var button = World.Current is { } world ? Setting(command, fallback).Get(world) : fallback;
        return CanBind(command, button) ? button : NoButton;
    }

    /// <summary>Gives <paramref name="button"/> to <paramref name="command"/>; the command that held it takes the
    /// button <paramref name="command"/> had. Stored at once. Null when nothing had to give the button up, or nothing
    /// changed.</summary>
    public static ButtonSwap? Bind(CommandType command, int button)
    {
        var old = ButtonOf(command);
        if (!CanBind(command, button) || old == button)
        {
            return null;
        }
        ButtonSwap? swap = null;
        foreach (var other in DefaultButtons.Keys)
        {
            if (other == command || ButtonOf(other) != button)
            {
                continue;
            }
            // Only a hand-edited file holds a button twice; every later holder is left with none.
            Write(other, swap is null ? old : NoButton);
            swap ??= new ButtonSwap(other, old);
        }
        Write(command, button);
        GamepadController?.BuildButtonMap();
        EventManager.DispatchEvent(KeyCodeController.UPDATE_CONTROL);
        return swap;
    }

    /// <summary>Stores every default button and rebuilds the pad's map; the caller tells the change.</summary>
    internal static void WriteDefaults()
    {
        foreach (var (command, button) in DefaultButtons)
        {
            Write(command, button);
        }
        GamepadController?.BuildButtonMap();
    }

    private static IntSetting Setting(CommandType command, int fallback) => new(Prefix + ControlManager.NameOf(command), fallback);

    private static void Write(CommandType command, int button)
    {
        if (World.Current is { } world)
        {
            Setting(command, NoButton).Set(world, button);
        }
    }
}
