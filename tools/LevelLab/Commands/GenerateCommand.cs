/*
 * Builds one level's board from its built-in solution and saves it as a level file. Create takes
 * its options from GenerationOptions, and Run gives LevelGenerator the solution, the limits, a
 * callback that saves a board and the engine's acceptance check. It returns 1 when the generator
 * has no board to offer, otherwise 0.
 */
using System.CommandLine;
using Glowpath.Rules;
using Glowpath.Rules.Generation;
using LevelLab.Generation;

namespace LevelLab.Commands;

public static class GenerateCommand
{
    public static Command Create()
    {
        var options = new GenerationOptions();
        var command = new Command("generate", "Build level N's board from its built-in solution.");
        options.AddTo(command);
        command.SetAction(parsed => Run(options.Level(parsed), options.Seed(parsed), options.Budget(parsed),
            options.Tuning(parsed), options.Output(parsed)));
        return command;
    }

    private static int Run(int level, int seed, StateBudget budget, GeneratorTuning tuning, DirectoryInfo output)
    {
        var moves = LevelHelper.HelpersData.GetVectors(level).Length;
        var path = "";
        // The local function captures path, which is how the closing message learns where the
        // board was saved.
        void Write(LevelGenerator.Result result) => path = GenerationOptions.Write(output, level, result.Board);
        var generator = new LevelGenerator(level, Directions.Solution(level), seed, budget, tuning, Console.Out, Write,
            EngineCheck.Accepts(level, Console.Out));
        if (generator.Generate() is not { } best)
        {
            Console.Error.WriteLine($"level {level}: no board found for its {moves} moves");
            return 1;
        }
        Console.WriteLine($"level {level}: built-in {moves}, shortest {best.Shortest}; wrote {path}");
        return 0;
    }
}
