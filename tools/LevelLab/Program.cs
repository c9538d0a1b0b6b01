/*
 * Gathers the subcommands under one root command, so a run does the work of the subcommand its
 * first argument names.
 */
using System.CommandLine;
using LevelLab.Commands;

namespace LevelLab;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("LevelLab: solves and generates Glowpath levels.")
        {
            SolveCommand.Create(),
            DeadWeightCommand.Create(),
            GenerateCommand.Create(),
            ComposeCommand.Create(),
            VerifyCommand.Create(),
            SolutionCommand.Create(),
            GalleryCommand.Create(),
            HintTimeCommand.Create(),
            DifficultyCommand.Create(),
            CurveCommand.Create(),
            DailyCommand.Create(),
            DailyTimeCommand.Create(),
            PiecesCommand.Create(),
            CodeCommand.Create(),
        };
        // Parse only records errors in the arguments; Invoke reports them or runs the chosen
        // command, and its result becomes the process exit code.
        return root.Parse(args).Invoke();
    }
}
