using Engine.Hosting;

namespace Engine.Raylib.Hosting;

public sealed record WindowOptions
{
    /// <summary>Size of the window when it is not borderless.</summary>
    public ScreenSize Size { get; init; } = ScreenSize.Default;

    /// <summary>A decorated window of <see cref="Size"/>; otherwise a borderless window covering the monitor.</summary>
    public bool Windowed { get; init; }

    /// <summary>The size or mode was asked for on the command line, so the game's start-up choice gives way.</summary>
    public bool ChosenOnCommandLine { get; init; }

    /// <summary>Where the player left the window in an earlier run: used when it still lies wholly on the monitor the
    /// window opens on, instead of <see cref="Size"/>.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>The monitor to open on, counted from 0; the primary one when out of range.</summary>
    public int Monitor { get; init; }

    /// <summary>A PNG shown as the window's icon (in the title bar and the task switcher), if any.</summary>
    public string? IconPath { get; init; }

    /// <summary>Frames are not held to the game's frame rate: for measuring what a frame costs.</summary>
    public bool Uncapped { get; init; }

    /// <summary>At most this many frames a second whatever the game asks, as a minimised window may be held to: for
    /// hearing that the sound keeps up.</summary>
    public int? FrameRate { get; init; }

    /// <summary>Where a PNG of the last frame is written, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }
}
