namespace Engine.Rendering;

/// <summary>A picture the backend can draw. <see cref="Handle"/> is the backend's own object.</summary>
public sealed class Texture(int width, int height, string name, object? handle)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public string Name { get; } = name;
    public object? Handle { get; } = handle;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}

/// <summary>A loaded font. <see cref="Handle"/> is the backend's own object.</summary>
public sealed class Font(string name, int baseSize, object? handle)
{
    public string Name { get; } = name;
    public int BaseSize { get; } = baseSize;
    public object? Handle { get; } = handle;
}
