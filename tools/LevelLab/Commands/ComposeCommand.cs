/*
 * Builds a two-room board for one level, given how many of its moves belong to the left room.
 * Create shares its options with the generate command through GenerationOptions and adds the
 * required split. Run checks the split, hands the work to LevelComposer along with a callback that
 * saves a board, and returns 2 for a bad split, 1 when nothing is composed and 0 otherwise.
 */
using System.CommandLine;
using Glowpath.Rules.Generation;
using LevelLab.Generation;

namespace LevelLab.Commands;

public static class ComposeCommand
{
    public static Command Create()
    {
        var options = new GenerationOptions();
        var split = new Option<int>("--split")
        {
            Description = "Moves drawn in the left room; the next one crosses to the right room.",
            Required = true,
        };
        var command = new Command("compose",
            "Build level N's board as two rooms joined by a one-way teleport, for solutions too long for one room.");
        options.AddTo(command);
        command.Add(split);
        command.SetAction(parsed => Run(options.Level(parsed), parsed.GetValue(split), options.Seed(parsed),
            options.Budget(parsed), options.Tuning(parsed), options.Output(parsed)));
        return command;
    }

    private static int Run(int level, int split, int seed, StateBudget budget, GeneratorTuning tuning,
        DirectoryInfo output)
    {
        var moves = LevelHelper.HelpersData.GetVectors(level).Length;
        // With 10 moves the split may be 1 to 8: at 8, the ninth move crosses and the tenth is
        // left for the right room. Fewer than 3 moves allow no split.
        if (split < 1 || split > moves - 2)
        {
            Console.Error.WriteLine($"level {level}: --split must leave moves on both sides (1 to {moves - 2})");
            return 2;
        }
        var path = "";
        void Write(LevelGenerator.Result result) => path = GenerationOptions.Write(output, level, result.Board);
        if (new LevelComposer(level, split, seed, budget, tuning, Console.Out, Write).Compose() is not { } composed)
        {
            Console.Error.WriteLine($"level {level}: no composed board found for its {moves} moves");
            return 1;
        }
        Console.WriteLine($"level {level}: built-in {moves}, shortest {composed.Shortest}; wrote {path}");
        return 0;
    }
}
