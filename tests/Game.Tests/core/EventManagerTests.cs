/*
 * Checks the event bus, which calls listeners by event name: registration, removal, changes made
 * during a dispatch, and the life of the bus across scenes. The tests use static members of
 * EventManager, but registrations and dispatches have no effect until CreateBus has made an
 * instance. Listeners append an id to calls, so that list shows both how often and in what order
 * they ran.
 */
namespace Game.Tests.Core;

public sealed class EventManagerTests : GameTest
{
    private const string Name = "Probe";

    // Listeners are subscribed as method groups, the way components subscribe their own operations.
    private sealed class Probe(List<string> calls, string id)
    {
        public void Hit() => calls.Add(id);
    }

    private readonly List<string> calls = new();

    [Fact]
    public void A_second_bus_in_a_later_scene_leaves_the_first_one_and_its_registrations_in_place()
    {
        // Both scenes create a bus when they load. The frame stepped after LoadScene lets the load
        // take place before the test goes on to read the instance.
        World.Scenes.Register("First", _ => CreateBus());
        World.Scenes.Register("Second", _ => CreateBus());
        World.Scenes.LoadScene("First");
        StepFrames();
        var bus = EventManager.instance;
        EventManager.AddEventListener(Name, new Probe(calls, "a").Hit);

        World.Scenes.LoadScene("Second");
        StepFrames();
        EventManager.DispatchEvent(Name);

        // Assert.Same would also pass for two nulls, so the first bus is checked on its own.
        Assert.NotNull(bus);
        Assert.Same(bus, EventManager.instance);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void Without_a_bus_adding_removing_and_dispatching_do_nothing()
    {
        var probe = new Probe(calls, "a");
        // Had this registration been kept for later, the dispatch after CreateBus would record it.
        // Command listeners differ: those subscribed before their dispatcher exists do count.
        EventManager.AddEventListener(Name, probe.Hit);
        EventManager.DispatchEvent(Name);
        EventManager.RemoveEventListener(Name, probe.Hit);
        EventManager.RemoveAllListeners();

        CreateBus();
        EventManager.DispatchEvent(Name);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_listener_that_removes_itself_is_called_in_that_dispatch_only_and_the_others_every_time()
    {
        CreateBus();
        var a = new Probe(calls, "a");
        var c = new Probe(calls, "c");
        EventManager.AddEventListener(Name, a.Hit);
        // The self-removing listener stands between two others, so a walk over a shrinking list
        // would skip c. The first dispatch gives a, self, c and the second a, c.
        EventManager.AddEventListener(Name, SelfRemoving);
        EventManager.AddEventListener(Name, c.Hit);

        EventManager.DispatchEvent(Name);
        EventManager.DispatchEvent(Name);

        Assert.Equal(["a", "self", "c", "a", "c"], calls);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_is_called_from_the_next_one()
    {
        CreateBus();
        var late = new Probe(calls, "late");
        // The lambda adds late in both dispatches. The copy added during the second one is not
        // called in it, which leaves a single entry.
        EventManager.AddEventListener(Name, () => EventManager.AddEventListener(Name, late.Hit));

        EventManager.DispatchEvent(Name);
        Assert.Empty(calls);
        EventManager.DispatchEvent(Name);
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void A_dispatch_started_inside_another_calls_the_listeners_registered_when_it_began()
    {
        CreateBus();
        var b = new Probe(calls, "b");
        // This flag stops the recursion: the inner dispatch calls the same listener again, which
        // writes a and returns. The order is outer a, inner a, then outer b.
        var nested = false;
        EventManager.AddEventListener(Name, () =>
        {
            calls.Add("a");
            if (nested)
            {
                return;
            }
            nested = true;
            EventManager.RemoveEventListener(Name, b.Hit);
            EventManager.DispatchEvent(Name);
        });
        EventManager.AddEventListener(Name, b.Hit);

        EventManager.DispatchEvent(Name);

        // The inner dispatch began after b was removed; the outer one still owes b its call.
        Assert.Equal(["a", "a", "b"], calls);
    }

    [Fact]
    public void A_fresh_callback_for_the_same_object_and_method_removes_the_registration_and_one_of_another_object_does_not()
    {
        CreateBus();
        var a = new Probe(calls, "a");
        var other = new Probe(calls, "other");
        EventManager.AddEventListener(Name, a.Hit);
        EventManager.AddEventListener(Name, other.Hit);

        // The id is equal but the object is another one, so nothing is removed. The next call
        // makes a new delegate from a.Hit, which matches by target and method.
        EventManager.RemoveEventListener(Name, new Probe(calls, "a").Hit);
        EventManager.RemoveEventListener(Name, a.Hit);
        EventManager.DispatchEvent(Name);

        Assert.Equal(["other"], calls);
    }

    [Fact]
    public void A_listener_registered_twice_is_called_twice_and_one_removal_drops_both()
    {
        CreateBus();
        var a = new Probe(calls, "a");
        EventManager.AddEventListener(Name, a.Hit);
        EventManager.AddEventListener(Name, a.Hit);

        EventManager.DispatchEvent(Name);
        // One removal takes out both registrations, so the second dispatch adds nothing to the two
        // entries. For command listeners a removal takes out one copy.
        EventManager.RemoveEventListener(Name, a.Hit);
        EventManager.DispatchEvent(Name);

        Assert.Equal(["a", "a"], calls);
    }

    [Fact]
    public void Remove_all_listeners_empties_every_event()
    {
        CreateBus();
        EventManager.AddEventListener(Name, new Probe(calls, "a").Hit);
        // A second event name is needed to tell clearing the whole bus from clearing one event.
        EventManager.AddEventListener(GameEvents.GAME_OVER, new Probe(calls, "b").Hit);

        EventManager.RemoveAllListeners();
        EventManager.DispatchEvent(Name);
        EventManager.DispatchEvent(GameEvents.GAME_OVER);

        Assert.Empty(calls);
    }

    [Fact]
    public void The_trace_sees_every_dispatch_on_the_bus_even_of_names_nobody_listens_to()
    {
        // The hook is set before the bus exists, yet the first dispatch leaves no entry: tracing
        // needs a bus to dispatch on.
        EventManager.Dispatched = calls.Add;
        EventManager.DispatchEvent("before the bus");
        CreateBus();

        EventManager.DispatchEvent(KeyCodeController.UPDATE_CONTROL);
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);

        Assert.Equal([KeyCodeController.UPDATE_CONTROL, GameEvents.LEVEL_CLEAR], calls);
    }

    /// <summary>
    /// A named method can pass itself to the removal, because each use of its method group on this
    /// test object gives an equal delegate.
    /// </summary>
    private void SelfRemoving()
    {
        calls.Add("self");
        EventManager.RemoveEventListener(Name, SelfRemoving);
    }
}
