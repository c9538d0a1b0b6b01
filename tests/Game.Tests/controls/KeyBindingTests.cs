/*
 * Exercises rebinding through KeyCodeController and checks it at three levels: the value in
 * World.Store, the key that KeyOf reports and the command a tap really sends. A binding is a
 * command plus a flag for its main or other key, and a key belongs to one binding at a time, so
 * taking a key hands the old one over. Escape stays with close whatever is stored or asked.
 * Capture, where the next key goes to a callback instead of a command, is tested on the keyboard's
 * ControlPlayer.
 */
using Engine.Input;
using static ControlManager;
using static KeyCodeController;

namespace Game.Tests.Controls;

// The player's own keys: stored per binding, played by the keyboard controller, swapped when taken, Escape kept.
public sealed class KeyBindingTests : GameTest
{
    private static KeyBinding MainKey(CommandType command) => new(command, false);

    /// <summary>
    /// The other key is stored under the command's name with "alternative_" in front, the main key
    /// under the name alone.
    /// </summary>
    private static KeyBinding OtherKey(CommandType command) => new(command, true);

    [Fact]
    public void A_rebound_key_sends_its_command_at_once_and_again_after_a_restart_while_the_old_key_sends_nothing()
    {
        CreateControls();
        var sent = RecordCommands();

        // Null because Q belonged to no binding, so there was nothing to swap.
        Assert.Null(Bind(MainKey(CommandType.right), KeyCode.Q));
        TapKeys(KeyCode.Q);
        TapKeys(KeyCode.D);

        Assert.Equal(["right"], sent);
        Assert.Equal((int)KeyCode.Q, World.Store.GetInt("right"));
        Assert.Equal(("Q", "▶"), GetKeyboardKeyNames(CommandType.right));

        // Starts the game again over the same store. The controls and the recording are made anew,
        // so the second "right" can only come from the stored key.
        Launch("en");
        CreateControls();
        sent = RecordCommands();
        TapKeys(KeyCode.Q);
        Assert.Equal(["right"], sent);
    }

    /// <summary>
    /// Each row gives the binding to change, the key it asks for, the binding that held this key
    /// and what that one holds afterwards.
    /// </summary>
    public static TheoryData<KeyBinding, KeyCode, KeyBinding, KeyCode> Swaps => new()
    {
        // W was up's: up takes right's old D.
        { MainKey(CommandType.right), KeyCode.W, MainKey(CommandType.up), KeyCode.D },
        // The other key of the same command: the two change places.
        { MainKey(CommandType.right), KeyCode.RightArrow, OtherKey(CommandType.right), KeyCode.D },
        // Close had no other key, so up is left with none.
        { OtherKey(CommandType.close), KeyCode.W, MainKey(CommandType.up), KeyCode.None },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_key_bound_elsewhere_swaps_with_the_key_of_the_binding_given_it(
        KeyBinding binding, KeyCode key, KeyBinding other, KeyCode otherNowHas)
    {
        CreateControls();

        var swap = Bind(binding, key);

        // For right asking for W: Bind reports that up now has D, and both sides of the exchange
        // are then read back.
        Assert.Equal(new KeySwap(other, otherNowHas), swap);
        Assert.Equal(key, KeyOf(binding));
        Assert.Equal(otherNowHas, KeyOf(other));
        // Looks through every binding, so a key left behind on its former owner fails here.
        Assert.Single(AllBindings(), b => KeyOf(b) == key);
    }

    [Fact]
    public void Escape_always_goes_back_whatever_is_asked_or_stored()
    {
        // A hand-edited file that gives Escape to up and moves close's main key.
        World.Store.SetInt("up", (int)KeyCode.Escape);
        World.Store.SetInt("close", (int)KeyCode.Q);
        // No key has this number, so the binding is read as having none.
        World.Store.SetInt("alternative_left", 9999);
        CreateControls();
        var sent = RecordCommands();

        // Both requests are refused with null: Escape cannot be given away, and close's main key
        // cannot be moved. Nothing is written for the first, as the last assertion checks.
        Assert.Null(Bind(OtherKey(CommandType.up), KeyCode.Escape));
        Assert.Null(Bind(MainKey(CommandType.close), KeyCode.X));
        // Of the three taps only Escape sends anything: the stored Q for close is ignored, and X
        // was refused.
        TapKeys(KeyCode.Escape);
        TapKeys(KeyCode.Q);
        TapKeys(KeyCode.X);

        Assert.Equal(["close"], sent);
        Assert.Equal(KeyCode.None, KeyOf(MainKey(CommandType.up)));
        Assert.Equal(KeyCode.None, KeyOf(OtherKey(CommandType.left)));
        Assert.False(World.Store.HasKey("alternative_up"));
    }

    [Fact]
    public void The_reset_stores_every_default_rebuilds_the_key_map_and_tells_once()
    {
        CreateControls();
        // Gives W to right and so D to up, leaving two bindings for the reset to restore. The
        // listener is added afterwards, so only the reset's own notice is counted.
        Bind(MainKey(CommandType.right), KeyCode.W);
        var updates = 0;
        EventManager.AddEventListener(UPDATE_CONTROL, () => updates++);

        SetDefaultSettings();

        Assert.Equal(1, updates);
        Assert.Equal((int)KeyCode.W, World.Store.GetInt("up"));
        Assert.Equal((int)KeyCode.D, World.Store.GetInt("right"));
        // The fallback of -1 tells a stored 0, meaning no key, from an entry that was never
        // written.
        Assert.Equal(0, World.Store.GetInt("alternative_close", -1));
        Assert.Equal("W", GetKeyName(CommandType.up));
        Assert.Equal("D", GetKeyName(CommandType.right));
    }

    [Fact]
    public void A_captured_key_goes_to_the_one_waiting_and_sends_nothing_from_the_next_frame_on()
    {
        var keyboard = CreateControls().GetComponent<ControlPlayer>()!;
        var sent = RecordCommands();
        var taken = new List<KeyCode>();
        // Started by use, as the Controls window's caps are: the rest of that frame's keys send nothing either.
        AddListener(CommandType.use, () => keyboard.CaptureNextKey(taken.Add));

        // Return starts the capture, and the R of the same frame is neither captured nor sent. The
        // first W then goes to the callback, which ends the capture, and the second W sends "up"
        // again.
        TapKeys(KeyCode.Return, KeyCode.R);
        TapKeys(KeyCode.W);
        TapKeys(KeyCode.W);

        Assert.Equal(["use", "up"], sent);
        Assert.Equal([KeyCode.W], taken);
    }

    [Fact]
    public void A_cancelled_capture_lets_keys_send_their_commands_again()
    {
        var keyboard = CreateControls().GetComponent<ControlPlayer>()!;
        var sent = RecordCommands();
        Action<KeyCode> take = _ => Assert.Fail("the capture was cancelled");

        // The same delegate goes to both calls. It fails the test if it runs, so W has to arrive
        // as a plain "up".
        keyboard.CaptureNextKey(take);
        keyboard.CancelCapture(take);
        TapKeys(KeyCode.W);

        Assert.Equal(["up"], sent);
    }
}
