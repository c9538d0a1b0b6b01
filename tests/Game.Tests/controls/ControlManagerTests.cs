/*
 * Checks how commands travel from a dispatch to their listeners: the order of the calls, the
 * switch between keyboard and gamepad that comes before them, and the fate of subscriptions
 * changed while a dispatch is running. A command sent with no dispatcher reaches nobody, so most
 * tests start with CreateControls. They then subscribe listeners that append an id to the shared
 * calls list, send commands and compare the list with the expected sequence. Other tests cover key
 * labels, held input, a second dispatcher and a button pressed by a command.
 */
using Engine.Input;
using Engine.Interface;
using static ControlManager;

namespace Game.Tests.Controls;

public sealed class ControlManagerTests : GameTest
{
    private readonly List<string> calls = new();

    /// <summary>
    /// Two delegates made from Hit of the same Listener are equal, so a removal can pass a freshly
    /// made one. Another Listener with the same id is a different target and does not match.
    /// </summary>
    private sealed class Listener(List<string> calls, string id)
    {
        public void Hit() => calls.Add(id);
    }

    /// <summary>
    /// Each row holds the gamepad flags of successive commands and the number of announcements
    /// expected. The keyboard is the starting state, so [true, false, true] changes three times,
    /// [true, true] on its first command alone, and [false] not at all.
    /// </summary>
    public static TheoryData<bool[], int> Sources => new()
    {
        { [true], 1 },
        { [true, true], 1 },
        { [false], 0 },
        { [true, false, true], 3 },
    };

    /// <summary>
    /// Nothing subscribes to skip, so the switch has to come from the dispatch itself. A row needs
    /// at least one flag, because the last one gives the expected final state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_command_even_one_nobody_hears_switches_the_controller_and_only_a_change_is_announced(
        bool[] fromGamepad, int announced)
    {
        CreateControls();
        var changes = 0;
        EventManager.AddEventListener(EVENT_CHANGE_CONTROLLER, () => changes++);

        foreach (var isGamepad in fromGamepad)
        {
            DispatchCmd(CommandType.skip, isGamepad);
        }

        Assert.Equal(announced, changes);
        Assert.Equal(fromGamepad[^1], CurrentControllerIsGamepad);
    }

    /// <summary>
    /// Both callbacks write into one list, so its order is the order of the calls. The command is
    /// sent as a gamepad one because without a change from the keyboard the event would not fire.
    /// </summary>
    [Fact]
    public void The_controller_change_is_announced_before_the_command_reaches_its_listeners()
    {
        CreateControls();
        EventManager.AddEventListener(EVENT_CHANGE_CONTROLLER, () => calls.Add("changed"));
        AddListener(CommandType.use, new Listener(calls, "use").Hit);

        DispatchCmd(CommandType.use, true);

        Assert.Equal(["changed", "use"], calls);
    }

    [Fact]
    public void A_listener_subscribed_during_a_dispatch_is_called_from_the_next_one()
    {
        CreateControls();
        var late = new Listener(calls, "late");
        // This lambda runs in both dispatches and so subscribes late twice. The second
        // subscription is made during the second dispatch and is not called in it, hence one entry
        // and not two.
        AddListener(CommandType.up, () => AddListener(CommandType.up, late.Hit));

        DispatchCmd(CommandType.up);
        Assert.Empty(calls);
        DispatchCmd(CommandType.up);
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void A_later_listener_unsubscribed_during_a_dispatch_is_still_called_in_it_but_not_in_the_next()
    {
        CreateControls();
        var later = new Listener(calls, "later");
        // The remover stands first, so later still lies ahead in the walk when it is unsubscribed.
        // In the second dispatch the remover runs again and finds nothing to remove.
        AddListener(CommandType.up, () => RemoveListener(CommandType.up, later.Hit));
        AddListener(CommandType.up, later.Hit);

        DispatchCmd(CommandType.up);
        DispatchCmd(CommandType.up);

        Assert.Equal(["later"], calls);
    }

    [Fact]
    public void A_listener_removed_and_added_again_in_one_dispatch_stays_subscribed_once_at_the_end()
    {
        CreateControls();
        var window = new Listener(calls, "window");
        var other = new Listener(calls, "other");
        AddListener(CommandType.close, window.Hit);
        AddListener(CommandType.close, other.Hit);
        // After the first dispatch window stands behind the others, so the next one calls other
        // and then window. The lambda runs again in that second dispatch, and window is still
        // called just once.
        AddListener(CommandType.close, () =>
        {
            RemoveListener(CommandType.close, window.Hit);
            AddListener(CommandType.close, window.Hit);
        });

        DispatchCmd(CommandType.close);
        calls.Clear();
        DispatchCmd(CommandType.close);

        Assert.Equal(["other", "window"], calls);
    }

    [Fact]
    public void A_listener_added_and_removed_again_in_one_dispatch_is_not_left_subscribed()
    {
        CreateControls();
        var menu = new Listener(calls, "menu");
        // The list of up changes while use is being dispatched. The removal has to undo an
        // addition made moments earlier in the same dispatch; otherwise menu would stay subscribed
        // and the later up would record it.
        AddListener(CommandType.use, () =>
        {
            AddListener(CommandType.up, menu.Hit);
            RemoveListener(CommandType.up, menu.Hit);
        });

        DispatchCmd(CommandType.use);
        DispatchCmd(CommandType.up);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_listener_subscribed_twice_is_called_twice_and_one_removal_leaves_one()
    {
        CreateControls();
        var twice = new Listener(calls, "twice");
        AddListener(CommandType.left, twice.Hit);
        AddListener(CommandType.left, twice.Hit);

        DispatchCmd(CommandType.left);
        // This delegate belongs to a new Listener, so it matches nothing in spite of the equal id.
        // The next call takes out one copy: two calls from the first dispatch and one from the
        // second make three.
        RemoveListener(CommandType.left, new Listener(calls, "twice").Hit);
        RemoveListener(CommandType.left, twice.Hit);
        DispatchCmd(CommandType.left);

        Assert.Equal(["twice", "twice", "twice"], calls);
    }

    [Fact]
    public void Removing_from_a_command_nobody_heard_and_sending_with_no_dispatcher_do_nothing()
    {
        var listener = new Listener(calls, "a");
        RemoveListener(CommandType.replay, listener.Hit);
        AddListener(CommandType.replay, listener.Hit);

        // Sent before CreateControls, this command is dropped and not queued. The single entry at
        // the end comes from the dispatch made after the dispatcher exists.
        DispatchCmd(CommandType.replay);
        Assert.Empty(calls);
        CreateControls();
        DispatchCmd(CommandType.replay);

        // Subscriptions made before the dispatcher existed still count.
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void A_failing_listener_ends_the_dispatch_but_leaves_subscriptions_working()
    {
        CreateControls();
        var added = new Listener(calls, "added");
        var failed = false;
        AddListener(CommandType.use, () =>
        {
            if (!failed)
            {
                // Setting the flag before the throw makes the listener fail once only. Subscribing
                // added before the throw shows whether a change made in the broken dispatch
                // survives it.
                failed = true;
                AddListener(CommandType.use, added.Hit);
                throw new InvalidOperationException("listener failed");
            }
        });

        Assert.Throws<InvalidOperationException>(() => DispatchCmd(CommandType.use));
        var later = new Listener(calls, "later");
        AddListener(CommandType.right, later.Hit);
        DispatchCmd(CommandType.right);
        DispatchCmd(CommandType.use);

        // The flag must not stay set after the exception. Sending right calls later; sending use
        // then calls the listener, which no longer throws, and after it added.
        Assert.False(blockAdded);
        Assert.Equal(["later", "added"], calls);
    }

    [Fact]
    public void A_command_sent_from_a_listener_does_not_disturb_the_list_being_walked()
    {
        CreateControls();
        var second = new Listener(calls, "second");
        // The skip dispatch starts and ends while use is still being walked. If its end applied
        // the removal to the list in use, second would lose the call the outer dispatch still owes
        // it.
        AddListener(CommandType.use, () =>
        {
            RemoveListener(CommandType.use, second.Hit);
            DispatchCmd(CommandType.skip);
        });
        AddListener(CommandType.use, second.Hit);

        DispatchCmd(CommandType.use);
        DispatchCmd(CommandType.use);

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void The_trace_sees_every_command_by_name()
    {
        CreateControls();
        ControlManager.Dispatched = calls.Add;

        DispatchCmd(CommandType.bottom);
        DispatchCmd(CommandType.help, true);

        Assert.Equal(["bottom", "help"], calls);
    }

    [Fact]
    public void A_gamepad_connected_when_the_dispatcher_is_made_starts_the_game_in_gamepad_mode()
    {
        // The bus alone is made first, so that the event listener is in place before the
        // dispatcher appears. CreateControls would create the dispatcher too, and its first
        // announcement would be missed.
        CreateBus();
        var changes = 0;
        EventManager.AddEventListener(EVENT_CHANGE_CONTROLLER, () => changes++);
        Input.ConnectJoystick("pad");
        StepFrames();

        Spawn<ControlManager>();

        Assert.True(CurrentControllerIsGamepad);
        Assert.Equal(1, changes);
        Assert.Equal("B", GetKeyName(CommandType.close));
    }

    [Fact]
    public void A_second_dispatcher_does_nothing()
    {
        var first = CreateControls();
        var second = Spawn<ControlManager>();

        // The first dispatcher keeps the static instance, and the second one gets no keyboard
        // reader, which could otherwise send a key's command a second time.
        Assert.Same(first, instance);
        Assert.Null(second.GetComponent<ControlPlayer>());
        Assert.NotNull(first.GetComponent<ControlPlayer>());
        Assert.NotNull(first.GetComponent<ControlJoystick>());
    }

    [Fact]
    public void The_label_follows_the_active_controller_and_falls_back_to_the_keyboard_when_the_gamepad_is_unplugged()
    {
        CreateControls();
        Input.ConnectJoystick("pad");
        StepFrames();

        Assert.Equal("ESC", GetKeyName(CommandType.close));
        DispatchCmd(CommandType.close, true);
        Assert.Equal("B", GetKeyName(CommandType.close));
        // Connecting the pad did not change the label; the gamepad command did. After unplugging,
        // the flag still says gamepad, so the label cannot depend on that flag alone.
        Input.DisconnectJoysticks();
        StepFrames();

        Assert.True(CurrentControllerIsGamepad);
        Assert.Equal("ESC", GetKeyName(CommandType.close));
    }

    [Fact]
    public void A_held_key_or_button_makes_its_command_active()
    {
        CreateControls();
        Input.ConnectJoystick("pad");
        Input.Press(KeyCode.UpArrow);
        Input.PressJoystickButton(1);
        Input.PressJoystickButton(4);
        // Three frames put the presses in the past, so the result has to come from the held state
        // and not from the moment a key or button goes down.
        StepFrames(3);

        Assert.True(IsButtonActive(CommandType.up));
        Assert.True(IsButtonActive(CommandType.close));
        Assert.True(IsButtonActive(CommandType.skip));
        Assert.False(IsButtonActive(CommandType.use));
        Assert.False(IsButtonActive(CommandType.bottom));
    }

    [Fact]
    public void A_button_activator_presses_its_button_even_when_hidden_and_not_interactable_until_it_is_destroyed()
    {
        CreateControls();
        var button = Spawn<Button>();
        button.Interactable = false;
        button.GameObject.SetActive(false);
        button.AddClickAction(() => calls.Add("clicked"));
        var activator = Spawn<ButtonActivator>(a =>
        {
            a.commandType = CommandType.skip;
            a.button = button;
        });

        DispatchCmd(CommandType.skip);
        activator.GameObject.Destroy();
        // A frame is stepped after Destroy and before the second command; the single click shows
        // that the activator has stopped listening by then.
        StepFrames();
        DispatchCmd(CommandType.skip);

        Assert.Equal(["clicked"], calls);
    }
}
