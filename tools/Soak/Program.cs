/*
 * Runs the soak from the command line and turns its outcome into an exit code. Main declares the
 * options and hands their parsed values to Run, which makes a temporary data folder, sends the
 * commands one by one to a single SoakRun, and prints what its figures counted. The folder lasts
 * as long as the run and is deleted on the way out.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Soak;

public static class Program
{
    public static int Main(string[] args)
    {
        var commands = new Option<long>("--commands")
        {
            Description = "How many commands to send.",
            DefaultValueFactory = _ => 1_000_000,
        };
        // Runs while the arguments are parsed, so a count of 0 or below ends with an error and no
        // game is started or folder made.
        commands.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<long>() < 1)
            {
                result.AddError("--commands wants at least 1.");
            }
        });
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the random player; the same seed plays the same run.",
            DefaultValueFactory = _ => 1,
        };
        // Left out, this is 0, and SoakRun keeps a trail only for a number above 0.
        var trail = new Option<int>("--trail")
        {
            Description = "At each new stuck board or stalled scene change, print this many of the last commands with the "
                + "screen and board after each.",
        };
        var root = new RootCommand(
            "Soak: random play on the real game, headless, started on a data folder of its own as a player's start does. "
            + "Counts exceptions, stuck boards, stalled scene changes, and lost levels, achievements and saved boards; "
            + "exits 1 if there is any.")
        {
            commands, seed, trail,
        };
        root.SetAction(parsed => Run(parsed.GetValue(commands), parsed.GetValue(seed), parsed.GetValue(trail)));
        return root.Parse(args).Invoke();
    }

    private static int Run(long commands, int seed, int trail)
    {
        var clock = Stopwatch.StartNew();
        // A data folder of its own (prefs.json, achievements.json, levels/), so relaunches read back what the game saved
        // and nothing of the player's is touched; in memory where the system offers it, as every save waits for the
        // disk and the run relaunches thousands of times.
        var memory = new DirectoryInfo("/dev/shm");
        // The process id in the name keeps runs going at the same time in separate folders.
        var dataFolder = memory.Exists
            ? memory.CreateSubdirectory($"glowpath-soak-{Environment.ProcessId}").FullName
            : Directory.CreateTempSubdirectory("glowpath-soak-").FullName;
        try
        {
            // The constructor already starts the game, before the first command is sent.
            var run = new SoakRun(seed, dataFolder, trail);
            for (var i = 0; i < commands; i++)
            {
                run.Command();
            }
            // Must come before the figures are read: this last quit can still add lost progress,
            // achievements or boards, and it brings the saved counts up to date.
            run.Finish();
            foreach (var fault in run.Figures.Faults())
            {
                Console.WriteLine(fault);
            }
            Console.WriteLine(run.Figures.Screens());
            Console.WriteLine(run.Figures.Pairs());
            Console.WriteLine(run.Figures.Summary(seed, clock.Elapsed.TotalSeconds));
            return run.Figures.Clean ? 0 : 1;
        }
        finally
        {
            // Also reached when an exception escapes the run; recursive because the folder holds
            // the saves and packs.
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
