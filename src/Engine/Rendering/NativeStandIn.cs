namespace Engine.Rendering;

/// <summary>What a <see cref="RecordingRenderBackend"/> hands out where a real backend would give its native object:
/// one per load, told apart by identity.</summary>
public sealed class NativeStandIn(string name)
{
    public string Name { get; } = name;

    public override string ToString() => $"native {Name}";
}
