namespace Engine.Hosting;

/// <summary>Keeps a window on its monitor: a size larger than the monitor is cut down to it.</summary>
public static class WindowFit
{
    public static ScreenSize Within(ScreenSize size, ScreenSize? monitor) => monitor is { } limit
        ? new ScreenSize(Math.Min(size.Width, limit.Width), Math.Min(size.Height, limit.Height))
        : size;
}
