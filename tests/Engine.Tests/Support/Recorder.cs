using System.Runtime.CompilerServices;
using Engine.Objects;

namespace Engine.Tests.Support;

/// <summary>Writes every lifecycle hook it receives as "object.hook" to its world's call list.</summary>
internal class Recorder : Component
{
    private static readonly ConditionalWeakTable<World, List<string>> CallsByWorld = new();

    /// <summary>Calls in the order they came; kept per world so tests running side by side do not mix.</summary>
    public static List<string> Calls(World world) => CallsByWorld.GetOrCreateValue(world);

    protected override void Awake() => Write("awake");
    protected override void OnEnable() => Write("enable");
    protected override void Start() => Write("start");
    protected override void Update() => Write("update");
    protected override void OnDisable() => Write("disable");
    protected override void OnDestroy() => Write("destroy");

    private void Write(string hook) => Calls(World).Add($"{Name}.{hook}");
}
