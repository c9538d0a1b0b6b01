using Engine.Hosting;

namespace Engine.Raylib.Hosting;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Glowpath";

    /// <summary>Size of the window when it is not borderless.</summary>
    public ScreenSize Size { get; init; } = ScreenSize.Default;

    /// <summary>A decorated window of <see cref="Size"/>; otherwise a borderless window covering the monitor.</summary>
    public bool Windowed { get; init; }

    /// <summary>A PNG shown as the window's icon (in the title bar and the task switcher), if any.</summary>
    public string? IconPath { get; init; }

    /// <summary>Where a PNG of the last frame is written, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }
}
