using System.CommandLine;
using Engine.Hosting;

namespace Glowpath;

public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for settings, progress and the log (default: the user's data folder).",
            HelpName = "DIR",
        };
        var windowed = new Option<bool>("--windowed") { Description = "A normal window instead of a borderless one." };
        var size = new Option<ScreenSize>("--size")
        {
            Description = "Window size in pixels.",
            HelpName = "WxH",
            DefaultValueFactory = _ => ScreenSize.Default,
            CustomParser = result =>
            {
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
                if (ScreenSize.TryParse(text, out var parsed))
                {
                    return parsed;
                }
                result.AddError($"--size wants WIDTHxHEIGHT between 1 and {ScreenSize.Largest}, such as 1280x720.");
                return default;
            },
        };
        var frames = new Option<long?>("--frames") { Description = "Run this many frames, then quit.", HelpName = "N" };
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<long?>() is < 1)
            {
                result.AddError("--frames wants a number of frames of at least 1.");
            }
        });
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Write a PNG of the last frame before quitting.",
            HelpName = "FILE",
        };
        var headless = new Option<bool>("--headless")
        {
            Description = "No window, sound or drawing, on a simulated clock; for scripted runs.",
        };
        var trace = new Option<string?>("--trace")
        {
            Description = "Write one line per scene loaded, event and command dispatched.",
            HelpName = "FILE",
        };

        var level = new Option<int?>("--level")
        {
            Description = $"Start in the game at this level (1 to {LevelManager.MAX_LEVEL}), unlocked or not.",
            HelpName = "N",
        };
        level.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1 or > LevelManager.MAX_LEVEL)
            {
                result.AddError($"--level wants a level number from 1 to {LevelManager.MAX_LEVEL}.");
            }
        });

        var levelFile = new Option<FileInfo>("--level-file")
        {
            Description = "Start in the game on this board file (a board being made); --level picks its colours.",
            HelpName = "PATH",
        };
        levelFile.AcceptExistingOnly();

        var checkKeys = new Option<bool>("--check-keys")
        {
            Description = "Open on the key-check screen: every command with its key, lit as it is sent.",
        };

        var root = new RootCommand("Glowpath: steer a charge across the board and light every neuron.")
        {
            dataDir, windowed, size, frames, screenshot, headless, trace, level, levelFile, checkKeys,
        };
        root.Validators.Add(result =>
        {
            if (result.GetValue(headless) && result.GetValue(screenshot) is not null)
            {
                result.AddError("--screenshot needs a window to take a picture of; it cannot go with --headless.");
            }
        });
        root.SetAction(parsed => Launcher.Run(new LaunchOptions
        {
            DataDirectory = parsed.GetValue(dataDir),
            Windowed = parsed.GetValue(windowed),
            Size = parsed.GetValue(size),
            Frames = parsed.GetValue(frames),
            ScreenshotPath = parsed.GetValue(screenshot),
            Headless = parsed.GetValue(headless),
            TracePath = parsed.GetValue(trace),
            Level = parsed.GetValue(level),
            LevelFile = parsed.GetValue(levelFile)?.FullName,
            CheckKeys = parsed.GetValue(checkKeys),
        }));
        return root.Parse(args).Invoke();
    }
}
