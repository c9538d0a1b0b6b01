namespace Engine.Audio;

/// <summary>A sound that can be played. <see cref="Handle"/> is the backend's own object.</summary>
public sealed class AudioClip(string name, float length, object? handle)
{
    public string Name { get; } = name;

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float Length { get; } = length;

    public object? Handle { get; } = handle;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
