using System.CommandLine;
using LevelLab.Generation;

namespace LevelLab.Commands;

public static class GenerateCommand
{
    public static Command Create()
    {
        var level = new Argument<int>("N") { Description = "The level number, 1 to 80." };
        level.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is < 1 or > 80)
            {
                result.AddError("N is a level number from 1 to 80.");
            }
        });
        var seed = new Option<int>("--seed") { Description = "Seed of the random choices.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes")
        {
            Description = "Stop trying new rooms after this long and keep the best board so far.",
            DefaultValueFactory = _ => 10,
        };
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "Folder for Level_N.txt.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("content", "levels")),
        };
        var lampWeight = new Option<double>("--lamp-weight")
        {
            Description = "How much more often a slide stops on a new lamp than on a new wall (walls weigh 2).",
            DefaultValueFactory = _ => new GeneratorTuning().LampWeight,
        };
        var maxStates = new Option<int>("--max-states")
        {
            Description = "Give up proving a board after this many distinct search states.",
            DefaultValueFactory = _ => new GeneratorTuning().MaxStates,
        };
        var mostBlocks = new Option<int>("--most-blocks")
        {
            Description = "The most inert blocks a board may hold.",
            DefaultValueFactory = _ => new GeneratorTuning().MostBlocks,
        };
        var doorChance = new Option<double>("--door-chance")
        {
            Description = "How likely a slide after a button press crosses a door that the press opened.",
            DefaultValueFactory = _ => new GeneratorTuning().DoorChance,
        };
        var guardStates = new Option<int>("--guard-states")
        {
            Description = "States of the search for a shorter way to each move's position while drawing.",
            DefaultValueFactory = _ => new GeneratorTuning().GuardStates,
        };
        var mostRoomCells = new Option<int>("--most-room-cells")
        {
            Description = "The most cells inside the room's walls; a long solution otherwise gets the largest room.",
            DefaultValueFactory = _ => new GeneratorTuning().MostRoomCells,
        };
        var command = new Command("generate", "Build level N's board from its built-in solution.") {
            level, seed, minutes, output, lampWeight, maxStates, mostBlocks, doorChance, guardStates, mostRoomCells,
        };
        command.SetAction(parsed => Run(parsed.GetValue(level), parsed.GetValue(seed),
            TimeSpan.FromMinutes(parsed.GetValue(minutes)),
            new GeneratorTuning(parsed.GetValue(lampWeight), parsed.GetValue(maxStates), parsed.GetValue(mostBlocks),
                parsed.GetValue(doorChance), parsed.GetValue(guardStates), parsed.GetValue(mostRoomCells)),
            parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Run(int level, int seed, TimeSpan limit, GeneratorTuning tuning, DirectoryInfo output)
    {
        var moves = LevelHelper.HelpersData.GetVectors(level).Length;
        var path = Path.Combine(output.FullName, $"Level_{level}.txt");
        void Write(LevelGenerator.Result result)
        {
            output.Create();
            File.WriteAllText(path, LevelFileWriter.Write(result.Board));
        }
        if (new LevelGenerator(level, seed, limit, tuning, Console.Out, Write).Generate() is not { } best)
        {
            Console.Error.WriteLine($"level {level}: no board found for its {moves} moves");
            return 1;
        }
        Console.WriteLine($"level {level}: built-in {moves}, shortest {best.Shortest}; wrote {path}");
        return 0;
    }
}
