/*
 * Reshapes a whole colour group, whichever of its levels is named. The action reads the group's
 * files, stops with 1 if any of them has a problem, and passes the boards to one CurveShaper,
 * which returns a board per level. The files are written after shaping has finished, so the shaper
 * works from what was read at the start.
 */
using System.CommandLine;
using Glowpath.Rules.DeadWeight;
using Glowpath.Rules.Difficulty;
using LevelLab.DeadWeight;
using LevelLab.Difficulty;

namespace LevelLab.Commands;

// Raises a colour group's difficulty curve by adding single pieces to its boards, then writes the boards changed.
public static class CurveCommand
{
    public static Command Create()
    {
        var level = new Argument<int>("LEVEL") { Description = "Any level of the group." };
        var measure = new Option<CurveMeasure>("--measure")
        {
            Description = "The measure whose rank correlation with the level number should rise.",
            DefaultValueFactory = _ => CurveMeasure.DeadEnds,
        };
        var target = new Option<double>("--target")
        {
            Description = "Stop once the rank correlation reaches this.",
            DefaultValueFactory = _ => 0.6,
        };
        var tries = new Option<int>("--tries") { Description = "Pieces to try.", DefaultValueFactory = _ => 400 };
        var seed = new Option<int>("--seed") { Description = "Where the pieces are tried.", DefaultValueFactory = _ => 1 };
        var maxPositions = new Option<int>("--max-positions")
        {
            Description = "Boards with more positions are not measured but by their size.",
            DefaultValueFactory = _ => 1_000_000,
        };
        var folder = new Option<DirectoryInfo>("--folder")
        {
            Description = "Folder of the Level_N.txt files, read and written.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("content", LevelScenes.Folder)),
        };
        var command = new Command("curve",
            "Add hazards and walls off the built-in solutions' paths to a colour group's boards until a difficulty " +
            "measure rises with the level number; every board keeps its solution as the shortest.")
        {
            level, measure, target, tries, seed, maxPositions, folder,
        };
        command.SetAction(parsed =>
        {
            // Integer division gives every level of a group the same zero-based index. If a group
            // held 20 levels, level 25 would give (25 - 1) / 20 = 1, and the range below would run
            // from 21 to 40.
            var group = (parsed.GetValue(level) - 1) / BoardPalette.LevelsPerGroup;
            var files = Enumerable.Range(group * BoardPalette.LevelsPerGroup + 1, BoardPalette.LevelsPerGroup)
                .Select(n => LevelFile.Read(parsed.GetRequiredValue(folder), n)).ToList();
            // This must come before the shaping: the null-forgiving mark on Board further down
            // relies on no file having a problem, and one faulty file ends the command before any
            // is written.
            if (files.FirstOrDefault(file => file.Problem is not null) is { } faulty)
            {
                Console.Error.WriteLine($"Level_{faulty.Level}: {faulty.Problem}");
                return 1;
            }
            var shaper = new CurveShaper(parsed.GetValue(measure), parsed.GetValue(maxPositions),
                files.ToDictionary(file => file.Level, file => file.Kept), new Random(parsed.GetValue(seed)), Console.Out);
            var shaped = shaper.Shape(files.ToDictionary(file => file.Level, file => file.Board!),
                parsed.GetValue(target), parsed.GetValue(tries));
            // A level whose board still compares equal to the one read is skipped, so its file
            // stays untouched.
            foreach (var file in files.Where(file => shaped[file.Level] != file.Board))
            {
                file.Write(shaped[file.Level]);
                Console.WriteLine($"wrote {file.Path}");
            }
            return 0;
        });
        return command;
    }
}
