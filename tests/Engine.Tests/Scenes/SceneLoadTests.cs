/*
 * Covers replacing, adding and failing to find scenes, through both immediate and background
 * loads. Every test starts with the scene "First" already active, set up by the constructor, and
 * then asks for another load and steps the world to let it happen. Results are read mainly through
 * the sorted names of the root objects that still exist.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    private readonly LogCapture _log = new();
    private readonly World _world;

    public SceneLoadTests()
    {
        _world = TestWorld.Create(log: _log.Log);
        _world.Scenes.Register("First", _ =>
        {
            _world.CreateObject("first");
            _world.CreateObject("kept").KeepAcrossLoads();
            _world.CreateObject("spawner").AddComponent<SpawnsOnAwake>();
        });
        _world.Scenes.Register("Second", _ => _world.CreateObject("second"));
        _world.Scenes.LoadScene("First");
        // The load takes effect during a step. After it the world holds first, kept, spawner and
        // the object that spawner makes as it wakes.
        _world.Step();
    }

    /// <summary>
    /// Joins the persistent scene to the loaded ones, since kept objects live there. Destroyed
    /// objects are filtered out and names are sorted, so expected lists must be alphabetical.
    /// </summary>
    private IEnumerable<string> LiveObjects => _world.Scenes.Loaded.Append(_world.Scenes.Persistent)
        .SelectMany(scene => scene.Roots).Where(obj => obj.Exists).Select(obj => obj.Name).Order();

    [Theory]
    [InlineData(LoadMode.Single, "kept second")]
    [InlineData(LoadMode.Additive, "first kept second spawned spawner")]
    public void A_single_load_replaces_every_object_not_kept_and_an_additive_one_adds(LoadMode mode, string expected)
    {
        Assert.Equal("first kept spawned spawner".Split(' '), LiveObjects);

        _world.Scenes.LoadScene("Second", mode);
        _world.Step();

        Assert.Equal(expected.Split(' '), LiveObjects);
        // An additive load brings in objects but leaves the earlier scene as the active one.
        Assert.Equal(mode == LoadMode.Single ? "Second" : "First", _world.Scenes.Active.Name);
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var load = _world.Scenes.LoadSceneAsync("Second");
        load.AllowSceneActivation = false;
        Assert.True(_world.Scenes.IsLoading);

        // More steps than a load needs, showing that it waits for permission and isn't merely
        // slow.
        _world.Step(5);

        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Assert.DoesNotContain("second", LiveObjects);

        var resumed = false;
        // The routine runs on the kept object, the only persistent root, because a host in the old
        // scene would be destroyed by the very load it waits for.
        _world.Scenes.Persistent.Roots.Single().AddComponent<RoutineHost>().StartRoutine(WaitFor(load));
        load.AllowSceneActivation = true;
        _world.Step();

        Assert.Equal((1f, true), (load.Progress, load.IsDone));
        Assert.False(_world.Scenes.IsLoading);
        Assert.Equal(new[] { "kept", "second" }, LiveObjects);
        // The waiting routine is only required to have resumed after one more step, not in the
        // step that finishes the load.
        _world.Step();
        Assert.True(resumed);

        IEnumerator<object?> WaitFor(SceneLoadOperation operation)
        {
            yield return operation;
            resumed = true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_scene_finishes_its_load_with_an_error_and_keeps_the_current_objects(bool background)
    {
        var load = background ? _world.Scenes.LoadSceneAsync("Nowhere") : null;
        if (!background)
        {
            _world.Scenes.LoadScene("Nowhere");
        }

        _world.Step(2);

        Assert.False(_world.Scenes.IsLoading);
        // An immediate load gives no operation to inspect, so null counts as done and IsLoading
        // covers that case.
        Assert.True(load?.IsDone ?? true);
        Assert.Contains(_log.At(LogLevel.Error), m => m.Contains("\"Nowhere\""));
        Assert.Equal("first kept spawned spawner".Split(' '), LiveObjects);
    }

    /// <summary>Makes a helper object at the root while its own scene is still being activated.</summary>
    private sealed class SpawnsOnAwake : Component
    {
        protected override void Awake() => World.CreateObject("spawned");
    }
}
