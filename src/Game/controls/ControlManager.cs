using Engine.Objects;
using static Utils.Delegates;

// Turns every input device's commands into calls of the listeners subscribed to each command, in subscription order.
// Subscriptions are class-wide and outlive scenes; changes made during a dispatch wait until it ends, removals first.
public sealed class ControlManager : Component
{
    public enum CommandType
    {
        up = 0,
        bottom = 1,
        left = 2,
        right = 3,
        close = 4,
        use = 5,
        skip = 6,
        help = 7,
        replay = 8,
        undo = 9,
        hint = 10,
        redo = 11,
    }

    public const string EVENT_CHANGE_CONTROLLER = "EventChangeController";

    private static readonly string[] CommandNames = Enum.GetNames<CommandType>();

    private static readonly Dictionary<CommandType, List<Callback>> listeners = new();
    private static readonly Dictionary<CommandType, List<Callback>> reserveToAddlisteners = new();
    private static readonly Dictionary<CommandType, List<Callback>> reserveToRemovelisteners = new();

    // A depth rather than a flag, so that a command sent from a listener cannot apply the pending changes
    // while the outer dispatch is still walking its list.
    private static int dispatchDepth;

    private ControlPlayer? cntrPlayer;
    private ControlJoystick? cntrJoystick;
    private bool gamepadActive;

    // Set by the executable to trace every command dispatched.
    public static Action<string>? Dispatched;

    private static readonly SingleInstance<ControlManager> instances = new();

    public static ControlManager? instance => instances.Value;

    public static bool blockAdded => dispatchDepth > 0;

    public static bool JoystickEnabled => instance?.cntrJoystick?.joystickEnabled == true;

    public static bool CurrentControllerIsGamepad => instance?.gamepadActive == true;

    protected override void Awake()
    {
        if (!instances.Claim(this))
        {
            return;
        }
        GameObject.KeepAcrossLoads();
        cntrPlayer = AddComponent<ControlPlayer>();
        cntrPlayer.init(this);
        cntrJoystick = AddComponent<ControlJoystick>();
        cntrJoystick.init(this);
        if (JoystickEnabled)
        {
            setActiveController(true);
        }
    }

    public static void AddListener(CommandType cmdType, Callback cmdControl) =>
        AddCmdToArray(cmdType, cmdControl, blockAdded ? reserveToAddlisteners : listeners);

    public static void RemoveListener(CommandType cmdType, Callback cmdControl)
    {
        if (blockAdded)
        {
            // Removals are applied before additions, so a listener added and removed within one dispatch (a menu
            // switched on and off by one command) would stay subscribed: cancel its pending addition instead.
            if (reserveToAddlisteners.TryGetValue(cmdType, out var pendingAdds) && pendingAdds.Remove(cmdControl))
            {
                return;
            }
            AddCmdToArray(cmdType, cmdControl, reserveToRemovelisteners);
        }
        else if (listeners.TryGetValue(cmdType, out var list))
        {
            list.Remove(cmdControl);
        }
    }

    public static void DispatchCmd(CommandType cmdType) => instance?.DispatchCommand(cmdType, false);

    public static void DispatchCmd(CommandType cmdType, bool isGamepad) => instance?.DispatchCommand(cmdType, isGamepad);

    // A string, or a Texture when the gamepad shows a picture; an empty text while no dispatcher exists.
    public static object GetKeyName(CommandType cmdType)
    {
        if (instance is null)
        {
            return "";
        }
        if (JoystickEnabled && instance.gamepadActive && instance.cntrJoystick is not null)
        {
            return instance.cntrJoystick.getKeyNameToCmd(cmdType);
        }
        return instance.cntrPlayer?.getKeyNameToCmd(cmdType) ?? "";
    }

    // Both keyboard keys of a command, whichever controller is active, each named so the two never read alike:
    // ("D", "▶") for right, ("ENTER", "NPad ENTER") for use; an empty name for a binding with no key.
    public static (string Main, string Alternative) GetKeyboardKeyNames(CommandType cmdType)
    {
        if (instance?.cntrPlayer is not { } keyboard)
        {
            return ("", "");
        }
        var (main, alternative) = keyboard.getKeyCodesToCmd(cmdType);
        return (BindingName(main), BindingName(alternative));
    }

    private static string BindingName(Engine.Input.KeyCode key) =>
        key == Engine.Input.KeyCode.None ? "" : DataKeys.GetBindingName(key);

    public static bool IsButtonActive(CommandType button)
    {
        if (instance is null)
        {
            return false;
        }
        return instance.cntrPlayer?.isButtonActive(button) == true || instance.cntrJoystick?.isButtonActive(button) == true;
    }

    internal static string NameOf(CommandType cmdType) =>
        (uint)cmdType < (uint)CommandNames.Length ? CommandNames[(int)cmdType] : cmdType.ToString();

    public void DispatchCommand(CommandType cmdType, bool isGamepad)
    {
        Dispatched?.Invoke(NameOf(cmdType));
        // First, so the control labels already name the new controller when the command's listeners run.
        setActiveController(isGamepad);
        if (!listeners.TryGetValue(cmdType, out var list) || list.Count == 0)
        {
            return;
        }
        dispatchDepth++;
        try
        {
            // Changes made by the listeners go to the reserve maps, so the list stays as it was.
            for (var i = 0; i < list.Count; i++)
            {
                list[i]();
            }
        }
        finally
        {
            // Also after a listener failed, or every later subscription would stay pending for good.
            if (--dispatchDepth == 0)
            {
                removeFromReservListeners();
                copyFromReservListeners();
            }
        }
    }

    public void setActiveController(bool isGamepad)
    {
        if (isGamepad == gamepadActive)
        {
            return;
        }
        gamepadActive = isGamepad;
        EventManager.DispatchEvent(EVENT_CHANGE_CONTROLLER);
    }

    private static void AddCmdToArray(CommandType cmdType, Callback cmdControl, Dictionary<CommandType, List<Callback>> listnrs)
    {
        if (!listnrs.TryGetValue(cmdType, out var list))
        {
            list = new List<Callback>();
            listnrs.Add(cmdType, list);
        }
        list.Add(cmdControl);
    }

    // The reserve lists are emptied, not dropped, so re-subscribing during dispatches allocates nothing after the first.
    private static void removeFromReservListeners()
    {
        foreach (var (cmdType, pending) in reserveToRemovelisteners)
        {
            foreach (var cmdControl in pending)
            {
                RemoveListener(cmdType, cmdControl);
            }
            pending.Clear();
        }
    }

    private static void copyFromReservListeners()
    {
        foreach (var (cmdType, pending) in reserveToAddlisteners)
        {
            foreach (var cmdControl in pending)
            {
                AddCmdToArray(cmdType, cmdControl, listeners);
            }
            pending.Clear();
        }
    }

    static ControlManager() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        dispatchDepth = 0;
        listeners.Clear();
        reserveToAddlisteners.Clear();
        reserveToRemovelisteners.Clear();
        Dispatched = null;
    }
}
