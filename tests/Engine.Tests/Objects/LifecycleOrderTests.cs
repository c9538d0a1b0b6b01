using Engine;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Tests.Objects;

public sealed class LifecycleOrderTests
{
    private sealed class Recorder : Component
    {
        public static List<string> Calls = new();
        public string Id = "";

        protected override void Awake() => Calls.Add($"{Id}.awake");
        protected override void OnEnable() => Calls.Add($"{Id}.enable");
        protected override void Start() => Calls.Add($"{Id}.start");
        protected override void Update() => Calls.Add($"{Id}.update");
        protected override void OnDisable() => Calls.Add($"{Id}.disable");
        protected override void OnDestroy() => Calls.Add($"{Id}.destroy");
    }

    [Fact]
    public void A_loaded_scene_creates_and_enables_in_scene_order_then_starts_before_the_first_frame()
    {
        Recorder.Calls = new();
        var world = new World(new WorldOptions { Clock = new ManualClock(), ThrowComponentErrors = true });
        world.Scenes.Register("Test", scene =>
        {
            var a = world.CreateObject("a");
            a.AddComponent<Recorder>().Id = "a";
            var b = world.CreateObject("b", a.Transform);
            b.AddComponent<Recorder>().Id = "b";
            var hidden = world.CreateObject("hidden");
            hidden.SetActive(false);
            hidden.AddComponent<Recorder>().Id = "hidden";
        });
        world.Scenes.LoadScene("Test");
        world.Frame();
        Assert.Equal(new[] { "a.awake", "a.enable", "b.awake", "b.enable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        world.Frame();
        Assert.Equal(new[] { "a.start", "b.start", "a.update", "b.update" }, Recorder.Calls);
    }
}
