/*
 * Holds the command-line options shared by the board-building commands and turns their parsed
 * values into the types the generators take. A command creates one instance, calls AddTo while it
 * is being set up, and calls the reading methods with the ParseResult inside its action. The same
 * option objects serve for both declaring and reading, so the instance must be kept for the
 * action. The static Write saves a finished board for either command.
 */
using System.CommandLine;
using Glowpath.Rules.Generation;
using LevelLab.Generation;

namespace LevelLab.Commands;

// What `generate` and `compose` are both given: the level, the seed, the budget, the output folder and the tuning.
public sealed class GenerationOptions
{
    /// <summary>
    /// The tuning options take their fallbacks from this instance, so leaving an option out gives
    /// the generator's own default for it.
    /// </summary>
    private static readonly GeneratorTuning Defaults = new();

    // About ten minutes of searching on a developer's machine (about a million states a second).
    private const long DefaultBudget = 600_000_000;

    private readonly Argument<int> _level = new("N") { Description = "The level number, 1 to 80." };

    private readonly Option<int> _seed = Knob("--seed", "Seed of the random choices.", 1);

    private readonly Option<long> _budget = Knob("--budget",
        "Stop trying new rooms once the searches have looked at this many states, and keep the best board so far.",
        DefaultBudget);

    /// <summary>
    /// The default is a relative path, so it depends on the directory the tool is started from.
    /// </summary>
    private readonly Option<DirectoryInfo> _output = Knob("--out", "Folder for Level_N.txt.",
        new DirectoryInfo(Path.Combine("content", "levels")));

    private readonly Option<double> _lampWeight = Knob("--lamp-weight",
        "How much more often a slide stops on a new lamp than on a new wall (walls weigh 2).", Defaults.LampWeight);

    private readonly Option<int> _maxStates = Knob("--max-states",
        "Give up proving a board after this many distinct search states.", Defaults.MaxStates);

    private readonly Option<int> _mostBlocks = Knob("--most-blocks", "The most inert blocks a board may hold.",
        Defaults.MostBlocks);

    private readonly Option<double> _doorChance = Knob("--door-chance",
        "How likely a slide after a button press crosses a door that the press opened.", Defaults.DoorChance);

    private readonly Option<int> _guardStates = Knob("--guard-states",
        "States of the search for a shorter way to each move's position while drawing.", Defaults.GuardStates);

    private readonly Option<int> _mostRoomCells = Knob("--most-room-cells",
        "The most cells inside the room's walls; a long solution otherwise gets the largest room.",
        Defaults.MostRoomCells);

    /// <summary>
    /// Range checks are attached here so that a bad value is reported as a parse error, before a
    /// command's action runs.
    /// </summary>
    public GenerationOptions()
    {
        _level.Validators.Add(result =>
        {
            // Both ends are allowed: 1 and 80 pass, 0 and 81 are refused.
            if (result.GetValueOrDefault<int>() is < 1 or > 80)
            {
                result.AddError("N is a level number from 1 to 80.");
            }
        });
        _budget.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<long>() < 1)
            {
                result.AddError("--budget is a number of search states, at least 1.");
            }
        });
    }

    public void AddTo(Command command)
    {
        command.Add(_level);
        // The array is typed as the base Option because the entries differ in their value type. A
        // new option has to be listed here to be accepted on the command line, and a tuning one
        // also needs a line in Tuning.
        foreach (Option option in new Option[] { _seed, _budget, _output, _lampWeight, _maxStates, _mostBlocks,
            _doorChance, _guardStates, _mostRoomCells })
        {
            command.Add(option);
        }
    }

    public int Level(ParseResult parsed) => parsed.GetValue(_level);

    public int Seed(ParseResult parsed) => parsed.GetValue(_seed);

    /// <summary>
    /// Each call makes a new StateBudget from the number given, so call it once for a run that is
    /// to share one budget.
    /// </summary>
    public StateBudget Budget(ParseResult parsed) => new(parsed.GetValue(_budget));

    public DirectoryInfo Output(ParseResult parsed) => parsed.GetRequiredValue(_output);

    public GeneratorTuning Tuning(ParseResult parsed) => new()
    {
        LampWeight = parsed.GetValue(_lampWeight),
        MaxStates = parsed.GetValue(_maxStates),
        MostBlocks = parsed.GetValue(_mostBlocks),
        DoorChance = parsed.GetValue(_doorChance),
        GuardStates = parsed.GetValue(_guardStates),
        MostRoomCells = parsed.GetValue(_mostRoomCells),
    };

    /// <summary>
    /// The fallback is evaluated once, when the option is created, and the factory hands back that
    /// same value.
    /// </summary>
    private static Option<T> Knob<T>(string name, string description, T fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };

    // Writes Level_N.txt into the output folder and says where.
    public static string Write(DirectoryInfo output, int level, Board board)
    {
        var path = Path.Combine(output.FullName, $"Level_{level}.txt");
        // The folder must exist before WriteAllText; Create makes it if needed and does nothing if
        // it is there. An existing file for the level is overwritten.
        output.Create();
        File.WriteAllText(path, LevelFileWriter.Write(board));
        return path;
    }
}
