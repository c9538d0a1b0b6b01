/*
 * Checks in which order and how often components get awake, enable, start, update, disable and
 * destroy. Each test changes objects in a fresh world, runs frames with Step and compares the
 * calls recorded for that world. Awake and enable come as soon as a component is active in the
 * tree, while start waits for the next frame and comes just before the first update.
 */
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public sealed class LifecycleOrderTests
{
    private readonly World _world = TestWorld.Create();

    private List<string> Calls => Recorder.Calls(_world);

    [Fact]
    public void A_loaded_scene_creates_and_enables_in_scene_order_then_starts_before_the_first_frame()
    {
        _world.Scenes.Register("Test", _ =>
        {
            var a = _world.CreateObject("a");
            a.AddComponent<Recorder>();
            _world.CreateObject("b", a.Transform).AddComponent<Recorder>();
            var hidden = _world.CreateObject("hidden");
            // Deactivated before the component is added, since adding one to an active object
            // would wake it. "hidden" therefore appears in neither list.
            hidden.SetActive(false);
            hidden.AddComponent<Recorder>();
            _world.CreateObject("c").AddComponent<Recorder>();
        });
        _world.Scenes.LoadScene("Test");
        _world.Step();
        // Awake and enable come in pairs, object by object, rather than all awakes first. No start
        // has run yet.
        Assert.Equal(new[] { "a.awake", "a.enable", "b.awake", "b.enable", "c.awake", "c.enable" }, Calls);
        Calls.Clear();

        _world.Step();

        // All starts come before the first update, so an update can rely on the others having
        // started.
        Assert.Equal(new[] { "a.start", "b.start", "c.start", "a.update", "b.update", "c.update" }, Calls);
    }

    /// <summary>
    /// The child itself was never switched off; its inactive parent is enough to hold back awake.
    /// Switching the parent on delivers awake and enable at once, without a frame.
    /// </summary>
    [Fact]
    public void An_inactive_objects_component_is_created_when_the_object_first_becomes_active()
    {
        var parent = _world.CreateObject("parent");
        parent.SetActive(false);
        _world.CreateObject("child", parent.Transform).AddComponent<Recorder>();
        _world.Step();
        Assert.Empty(Calls);

        parent.SetActive(true);
        Assert.Equal(new[] { "child.awake", "child.enable" }, Calls);
        _world.Step();
        Assert.Equal(new[] { "child.awake", "child.enable", "child.start", "child.update" }, Calls);
    }

    [Fact]
    public void A_disabled_component_is_created_but_neither_enabled_nor_started()
    {
        // The batch holds back awake and enable until it is disposed. Without it, AddComponent
        // would enable the component at once, before Enabled could be set to false.
        using (_world.BeginBatch())
        {
            _world.CreateObject("a").AddComponent<Recorder>().Enabled = false;
        }
        _world.Step(2);
        Assert.Equal(new[] { "a.awake" }, Calls);
    }

    /// <summary>
    /// Five frames run, but the two with the component switched off log nothing, which leaves three
    /// updates. The outcome is the same whether the component, its object or the parent is
    /// switched.
    /// </summary>
    [Theory]
    [InlineData("component", "a.awake a.enable a.start a.update a.disable a.enable a.update a.disable a.enable a.update")]
    [InlineData("object", "a.awake a.enable a.start a.update a.disable a.enable a.update a.disable a.enable a.update")]
    [InlineData("parent", "a.awake a.enable a.start a.update a.disable a.enable a.update a.disable a.enable a.update")]
    public void Enable_and_disable_come_each_time_and_start_only_once(string switched, string expected)
    {
        var parent = _world.CreateObject("parent");
        var obj = _world.CreateObject("a", parent.Transform);
        var recorder = obj.AddComponent<Recorder>();
        Action<bool> turn = switched switch
        {
            "component" => on => recorder.Enabled = on,
            "object" => obj.SetActive,
            _ => parent.SetActive,
        };
        _world.Step();
        for (var i = 0; i < 2; i++)
        {
            turn(false);
            _world.Step();
            turn(true);
            _world.Step();
        }
        Assert.Equal(expected.Split(' '), Calls);
    }

    /// <summary>
    /// The active object was woken by AddComponent and so gets disable and destroy. The inactive
    /// one never got awake, so it isn't told about its end either.
    /// </summary>
    [Theory]
    [InlineData(true, "a.awake a.enable a.disable a.destroy")]
    [InlineData(false, "")]
    public void Destroy_is_delivered_only_to_components_that_were_created(bool active, string expected)
    {
        var obj = _world.CreateObject("a");
        obj.SetActive(active);
        obj.AddComponent<Recorder>();
        obj.Destroy();
        _world.Step();
        // Splitting an empty string gives one empty entry, which wouldn't equal an empty call
        // list, so empty entries are removed.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), Calls);
    }

    [Fact]
    public void A_component_added_at_run_time_is_created_and_enabled_at_once_and_started_before_its_first_update()
    {
        var obj = _world.CreateObject("a");
        _world.Step();

        obj.AddComponent<Recorder>();

        Assert.Equal(new[] { "a.awake", "a.enable" }, Calls);
        _world.Step();
        Assert.Equal(new[] { "a.awake", "a.enable", "a.start", "a.update" }, Calls);
    }
}
