namespace Engine.Rendering;

/// <summary>An offscreen picture the size of the area drawn into, kept between frames. <see cref="Handle"/> is the
/// backend's own object.</summary>
public sealed class RenderTarget(int width, int height, object? handle)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public object? Handle { get; } = handle;

    public override string ToString() => $"render target ({Width}x{Height})";
}
