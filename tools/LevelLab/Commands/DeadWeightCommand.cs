using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Glowpath.Rules;
using Glowpath.Rules.DeadWeight;
using LevelLab.DeadWeight;

namespace LevelLab.Commands;

// Which pieces of each board hold its level together. A piece is needed when the board without it no longer lets the
// built-in solution clear it, on the rules or on the game itself, or lets a shorter solution through; anything else
// only clutters the board, unless the file's comments keep it. With --strip the dead weight is taken away and the
// files are written again, once the game still plays them both ways.
public static class DeadWeightCommand
{
    public static Command Create()
    {
        var levels = LevelSelection.Argument();
        var maxStates = new Option<int>("--max-states")
        {
            Description = "Give up the search for a shorter solution after this many distinct states.",
            DefaultValueFactory = _ => LoadTest.DefaultMaxStates,
        };
        var folder = new Option<DirectoryInfo>("--folder")
        {
            Description = "Folder of the Level_N.txt files.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("content", LevelScenes.Folder)),
        };
        var strip = new Option<bool>("--strip")
        {
            Description = "Take the dead weight away and write the files again.",
        };
        var command = new Command("deadweight", "List the pieces of each board that no solution needs.")
        {
            levels, maxStates, folder, strip,
        };
        command.SetAction(parsed => Run(parsed.GetValue(levels) ?? [], parsed.GetValue(maxStates),
            parsed.GetRequiredValue(folder), parsed.GetValue(strip)));
        return command;
    }

    private static int Run(int[] asked, int maxStates, DirectoryInfo folder, bool strip)
    {
        if (LevelSelection.Resolve(asked) is not { } levels)
        {
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var files = levels.ToDictionary(level => level, level => LevelFile.Read(folder, level));
        var faulty = files.Values.Where(file => file.Problem is not null).ToList();
        foreach (var file in faulty)
        {
            Console.WriteLine($"Level_{file.Level}: {file.Problem}  FAILED");
        }
        var good = files.Values.Where(file => file.Problem is null).ToList();
        var ok = true;
        if (strip)
        {
            Strip(good, maxStates);
        }
        else
        {
            ok = Audit(good, maxStates);
        }
        Console.Error.WriteLine($"deadweight took {clock.Elapsed.TotalSeconds:0.0} s");
        return ok && faulty.Count == 0 ? 0 : 1;
    }

    private static bool Audit(IReadOnlyList<LevelFile> files, int maxStates)
    {
        // The longest solutions take the longest searches, so they start first.
        var audits = new ConcurrentDictionary<int, LevelAudit>();
        Parallel.ForEach(files.OrderByDescending(file => Directions.Solution(file.Level).Length), file =>
            audits[file.Level] = LevelAudit.Of(file.Level, file.Board!, Directions.Solution(file.Level),
                file.Kept, maxStates));
        foreach (var file in files)
        {
            // One game at a time: its class-wide state is shared.
            audits[file.Level] = audits[file.Level]
                .ConfirmedBy(without => EngineCheck.Problem(without, file.Level) is null);
            Console.WriteLine(Describe(audits[file.Level]));
        }
        foreach (var group in files.GroupBy(file => GroupOf(file.Level)))
        {
            var pieces = group.SelectMany(file => audits[file.Level].Pieces).Count();
            var dead = group.SelectMany(file => audits[file.Level].Dead).ToList();
            var kinds = string.Join(", ", dead.GroupBy(piece => piece.Kind).OrderByDescending(kind => kind.Count())
                .Select(kind => $"{kind.Key} {kind.Count()}"));
            var structure = group.Sum(file => audits[file.Level].StructureWalls);
            var kept = string.Join(", ", group.SelectMany(file => audits[file.Level].Pieces
                    .Where(judged => !audits[file.Level].Dead.Contains(judged.Piece))
                    .Select(judged => (judged.Bearing, Reason: Reason(judged.Bearing, keptByTheDesigner: true))))
                .GroupBy(judged => judged.Reason).OrderBy(reason => reason.Min(judged => judged.Bearing))
                .Select(reason => $"{reason.Key} {reason.Count()}"));
            Console.WriteLine($"{group.Key}: {structure} walls of structure; "
                + $"{dead.Count} of {pieces} free pieces dead ({Percent(dead.Count, pieces)})"
                + (dead.Count > 0 ? $": {kinds}" : "") + $"; kept: {kept}");
        }
        return audits.Values.All(audit => !audit.Dead.Any());
    }

    // A line for the level, then one for each kind of piece it keeps, naming them.
    private static string Describe(LevelAudit audit)
    {
        var dead = audit.Dead.ToList();
        var line = $"Level_{audit.Level}: {audit.StructureWalls} walls of structure; "
            + $"{audit.Pieces.Count} free piece{(audit.Pieces.Count == 1 ? "" : "s")}, "
            + (dead.Count == 0 ? "none dead" : $"{dead.Count} dead: {Names(dead)}");
        var kinds = audit.Pieces.Where(judged => !dead.Contains(judged.Piece))
            .GroupBy(judged => Reason(judged.Bearing, judged.Piece.KeptAmong(audit.Kept)))
            .OrderBy(kind => kind.Min(judged => judged.Bearing))
            .Select(kind => $"\n  {kind.Key}: {Names(kind.Select(judged => judged.Piece))}");
        return line + string.Concat(kinds);
    }

    // Why a piece that is not dead weight stays.
    private static string Reason(Bearing bearing, bool keptByTheDesigner) => bearing switch
    {
        Bearing.BreaksSolution => "holds the solution",
        Bearing.BreaksGame => "holds the game's playback",
        Bearing.OpensShortcut => "closes a shortcut",
        Bearing.ShowsGroup => "shows the group's piece",
        Bearing.Trap => "trap",
        Bearing.Unknown => "search gave up (kept)",
        _ when keptByTheDesigner => "kept by the designer",
        _ => "dead",
    };

    private static void Strip(IReadOnlyList<LevelFile> files, int maxStates)
    {
        Stripper StripperFor(LevelFile file) => new(Directions.Solution(file.Level), file.Kept,
            GroupHappenings.Of(file.Level), maxStates);
        var stripped = new ConcurrentDictionary<int, (Board Board, IReadOnlyList<BoardPiece> Removed)>();
        Parallel.ForEach(files.OrderByDescending(file => Directions.Solution(file.Level).Length), file =>
            stripped[file.Level] = StripperFor(file).Strip(file.Board!));
        foreach (var file in files)
        {
            var (board, removed) = stripped[file.Level];
            // The model plays a move after the one before has settled; only the game shows what the playback's
            // overlapping moves make of the thinner board, so a refusal strips again asking the game at each step.
            var note = "";
            if (removed.Count > 0 && EngineCheck.Problem(board, file.Level) is { } problem)
            {
                (board, removed) = StripperFor(file)
                    .Strip(file.Board!, candidate => EngineCheck.Problem(candidate, file.Level) is null);
                note = $" (the game refused the first try: {problem})";
            }
            if (removed.Count == 0)
            {
                Console.WriteLine($"Level_{file.Level}: nothing to take away{note}");
                continue;
            }
            file.Write(board);
            Console.WriteLine($"Level_{file.Level}: took away {removed.Count}: {Names(removed)}{note}");
        }
    }

    private static string Names(IEnumerable<BoardPiece> pieces) =>
        string.Join("; ", pieces.Select(piece => piece.Name));

    private static string Percent(int part, int whole) =>
        whole == 0 ? "0%" : $"{100.0 * part / whole:0}%";

    private static LevelTypes.MainLevelsTypes GroupOf(int level) =>
        Enum.GetValues<LevelTypes.MainLevelsTypes>().Last(group => (int)group <= level);
}
