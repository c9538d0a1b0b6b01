using Engine.Hosting;

namespace Glowpath;

/// <summary>How the game was asked to run, read from the command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }
    public bool Windowed { get; init; }
    /// <summary>The window's size for this run; null: the size chosen in the settings.</summary>
    public ScreenSize? Size { get; init; }
    public long? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public string? TracePath { get; init; }

    /// <summary>Start in the game scene at this level instead of at the splash.</summary>
    public int? Level { get; init; }

    /// <summary>Start in the game scene on this board file, in place of the level's own board.</summary>
    public string? LevelFile { get; init; }

    /// <summary>Start in the game on the board of this share code or glowpath: link, in place of the level's own
    /// board.</summary>
    public string? Code { get; init; }

    /// <summary>Open the level editor instead of the splash, on <see cref="EditFile"/> when one is given.</summary>
    public bool Edit { get; init; }

    public string? EditFile { get; init; }

    /// <summary>Measure this many uncapped frames of the level and print the figures.</summary>
    public long? Bench { get; init; }

    /// <summary>Go to the level selection and back this many times, printing the live textures and memory.</summary>
    public long? RoundTrips { get; init; }

    /// <summary>Start the level in its solution playback.</summary>
    public bool Playback { get; init; }

    /// <summary>Open on the key-check screen instead of the splash.</summary>
    public bool CheckKeys { get; init; }

    /// <summary>Draw at most this many frames a second, as a minimised window may.</summary>
    public long? FrameRate { get; init; }
}
