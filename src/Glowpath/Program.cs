/*
 * Turns the command line into a LaunchOptions and hands it to the launcher, or prints a daily
 * board instead. Main does the steps that must come before parsing, then skips the parser
 * altogether when there are no arguments. Run declares the options, adds the extra help text and
 * the conflict rules, and parses once; any error ends the run there with 2, otherwise the root's
 * action reads the parsed values and its result becomes the exit code. Errors go to the writer
 * passed in and the start goes through a delegate, so Run can be exercised without opening a game.
 */
using System.CommandLine;
using System.Globalization;
using Engine.Hosting;
using Glowpath.Rules.Daily;

namespace Glowpath;

public static class Program
{
    /// <summary>
    /// The mark comes first so that later steps are measured against it, and the profile starts
    /// before Run so that the compiling done for the parser falls within it. Both branches end in
    /// the same launcher; a start without arguments gets a LaunchOptions with nothing set.
    /// </summary>
    public static int Main(string[] args)
    {
        StartupMarks.Mark("main");
        ParentConsole.Attach();
        StartupProfile.StartBeforeReading(args);
        // A player's start has no arguments; it need not wait for the command line's reader to be compiled.
        return args.Length == 0 ? Launcher.Run(new LaunchOptions()) : Run(args, Console.Error, Launcher.Run);
    }

    // A bad value is told in one line and ends the run with 2 before anything is opened.
    public static int Run(IReadOnlyList<string> args, TextWriter errors, Func<LaunchOptions, int> launch)
    {
        var dataDir = PathOptions.Folder("--data-dir",
            "Folder for settings, progress, saved boards and the log (default: the folders named at the end).");
        var windowed = new Option<bool>("--windowed") { Description = "A window instead of full screen, for this run." };
        // The value is nullable so that an absent option stays apart from a given one: null lets
        // StartWindow fall back to the stored size, while a given size also makes it ignore the
        // stored placement.
        var size = new Option<ScreenSize?>("--size")
        {
            Description = "Window size in pixels for this run (default: the size chosen in the settings).",
            HelpName = "WxH",
            CustomParser = result =>
            {
                // An error added here lands in the parse result's errors, so the default returned
                // after it never reaches the launcher.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
                if (ScreenSize.TryParse(text, out var parsed))
                {
                    return parsed;
                }
                result.AddError($"--size wants WIDTHxHEIGHT between 1 and {ScreenSize.Largest}, such as 1280x720.");
                return default;
            },
        };
        // Like the other whole-number options, this yields null when absent, which the launcher's
        // options carry on as "not asked for"; zero and negative numbers are refused by the lower
        // bound of 1.
        var frames = WholeNumberOption.Create("--frames", "Run this many frames, then quit.", 1, long.MaxValue,
            "a number of frames of at least 1");
        var screenshot = PathOptions.FileToWrite("--screenshot", "Write a PNG of the last frame before quitting.");
        var headless = new Option<bool>("--headless")
        {
            Description = "No window, sound or drawing, on a simulated clock; for scripted runs.",
        };
        var trace = PathOptions.FileToWrite("--trace",
            "Write one line per scene loaded, event and command dispatched.");

        var level = WholeNumberOption.Create("--level",
            $"Start in the game at this level (1 to {LevelManager.MAX_LEVEL}), unlocked or not.", 1,
            LevelManager.MAX_LEVEL, $"a level number from 1 to {LevelManager.MAX_LEVEL}");

        var levelFile = PathOptions.BoardFile("--level-file",
            "Start in the game on this board file (a board being made); --level picks its colours.", "PATH");

        var open = new Option<string?>("--open")
        {
            Description = $"Start in the game on the board of a share code ({ShareCode.Prefix}...) or a " +
                $"{ShareCode.LinkScheme} link; --level picks its colours.",
            HelpName = "CODE",
            // The desktop's link handler runs "--open %u", which is a bare --open when the game is started from the menu.
            Arity = ArgumentArity.ZeroOrOne,
        };

        var edit = PathOptions.BoardFile("--edit",
            "Open the level editor, on this board file if one is given; it saves to levels/ in the data folder.", "FILE");
        // Lets a bare --edit through as well as one with a file; the action below tells the two
        // apart.
        edit.Arity = ArgumentArity.ZeroOrOne;

        var checkKeys = new Option<bool>("--check-keys")
        {
            Description = "Open on the key-check screen: every command with its key, lit as it is sent; Escape goes on to the title.",
        };

        var bench = WholeNumberOption.Create("--bench",
            "Measure this many frames of the level drawn as fast as they go; print start-up, frame times, textures " +
            "and allocation.", 1, long.MaxValue, "a number of frames of at least 1");
        var roundTrips = WholeNumberOption.Create("--round-trips",
            "Go from the level to the level selection and back this many times; print the live textures and memory " +
            "after each return.", 1, long.MaxValue, "a number of trips of at least 1");
        var playback = new Option<bool>("--playback") { Description = "Start the level in its solution playback." };
        var frameRate = WholeNumberOption.Create("--frame-rate",
            "Draw at most this many frames a second, as a minimised window may be held to; the sound plays on. With " +
            "--bench, measure at that rate (the CPU per frame) instead of as fast as frames go.", 1,
            1000, "a number of frames a second from 1 to 1000");

        var dailyPrint = new Option<DateOnly?>("--daily-print")
        {
            Description = "Print the daily board of this UTC day (YYYY-MM-DD) and its par, as the game makes it, then quit.",
            HelpName = "DATE",
            CustomParser = result =>
            {
                // Only the exact form passes, whatever the machine's culture: 2027-01-04 is read,
                // while 2027-1-4 and 04.01.2027 are refused. A missing value becomes the empty
                // string, which fails the same way and gets the same message.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None,
                    out var day))
                {
                    return day;
                }
                result.AddError("--daily-print wants a date as YYYY-MM-DD, such as 2027-01-04.");
                return null;
            },
        };

        var root = new RootCommand("Glowpath: steer a charge across the board and light every neuron.")
        {
            dataDir, windowed, size, frames, screenshot, headless, trace, level, levelFile, open, edit, checkKeys,
            bench, roundTrips, playback, frameRate, dailyPrint,
        };
        // Has to follow the root's construction, which brings the help option, and precede the
        // parse, which picks the action to invoke.
        PlayerFilesHelp.AddTo(root);
        // Each rule sets the options of the first list against those of the second and gives the
        // reason. For example, --headless with --size 1280x720 falls under the first rule.
        // Validators run during the parse, so a conflict is reported beside bad values and also
        // ends the run with 2. A new option that cannot go with an existing one needs its own rule
        // here.
        root.Validators.Add(new OptionConflicts()
            .Refuse([windowed, size, screenshot, bench, roundTrips, frameRate], [headless], "there is no window")
            .Refuse([frameRate], [roundTrips], "the measurement draws as fast as it can")
            .Refuse([checkKeys], [edit, level, levelFile, open, playback], "they open different screens")
            .Refuse([edit], [level, levelFile, open, playback], "they open different screens")
            .Refuse([open], [levelFile], "each is a board to play")
            .Refuse([open], [playback], "a shared board comes without a solution to play")
            .Refuse([bench, roundTrips], [checkKeys, edit], "it measures a level")
            .Refuse([bench], [roundTrips], "each is a measurement of its own")
            .Refuse([frames], [bench, roundTrips], "the measurement runs its own frames")
            .Refuse([screenshot], [bench, roundTrips], "a picture would be written at every measured frame")
            .Check);
        // A daily date wins over everything else: the board is printed and the launcher is not
        // called. The cast of the level to int loses nothing, because its parser has already held
        // it to the range up to MAX_LEVEL, and null stays null. Edit asks whether the option was
        // present at all, since a bare --edit has no file: it gives Edit true with EditFile null,
        // while no --edit gives false and null.
        root.SetAction(parsed => parsed.GetValue(dailyPrint) is { } day ? PrintDaily(day) : launch(new LaunchOptions
        {
            DataDirectory = parsed.GetValue(dataDir),
            Windowed = parsed.GetValue(windowed),
            Size = parsed.GetValue(size),
            Frames = parsed.GetValue(frames),
            ScreenshotPath = parsed.GetValue(screenshot),
            Headless = parsed.GetValue(headless),
            TracePath = parsed.GetValue(trace),
            Level = (int?)parsed.GetValue(level),
            LevelFile = parsed.GetValue(levelFile),
            Code = parsed.GetValue(open),
            CheckKeys = parsed.GetValue(checkKeys),
            Edit = parsed.GetResult(edit) is not null,
            EditFile = parsed.GetValue(edit),
            Bench = parsed.GetValue(bench),
            RoundTrips = parsed.GetValue(roundTrips),
            Playback = parsed.GetValue(playback),
            FrameRate = parsed.GetValue(frameRate),
        }));
        // No "@file" expansion: an argument a link or a script passes (a share code among them) is never read as the
        // name of a file of further arguments.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Every error is printed, one to a line, so several bad options can be mended in one go.
        // The messages can quote what was typed, which is why they pass through the escaping
        // first. Returning here keeps the action, and with it the launcher, from running.
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                errors.WriteLine(VisibleText.Escape(error.Message));
            }
            return 2;
        }
        // Runs the action the parse selected, the help or the one set above, and passes on its
        // exit code.
        return parsed.Invoke();
    }

    // The same bytes as LevelLab's daily, from the program as it ships (the native build among them).
    private static int PrintDaily(DateOnly day)
    {
        // Write rather than WriteLine: a line ending added here would make the output differ from
        // the text itself.
        Console.Out.Write(DailyText.Of(DailyBoard.Make(day)));
        return 0;
    }
}
