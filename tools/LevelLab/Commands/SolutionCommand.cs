using System.CommandLine;
using Glowpath.Rules;

namespace LevelLab.Commands;

// A level's built-in solution as letters (L R U D), for scripts that play it with keys.
public static class SolutionCommand
{
    public static Command Create()
    {
        var level = new Argument<int>("N") { Description = $"Level number, 1 to {LevelManager.MAX_LEVEL}." };
        level.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is < 1 or > LevelManager.MAX_LEVEL)
            {
                result.AddError($"There is no level {result.GetValueOrDefault<int>()}: levels go from 1 to {LevelManager.MAX_LEVEL}.");
            }
        });
        var command = new Command("solution", "Print a level's built-in solution, one letter per move.") { level };
        command.SetAction(parsed => Console.WriteLine(Directions.Letters(Directions.Solution(parsed.GetValue(level)))));
        return command;
    }
}
