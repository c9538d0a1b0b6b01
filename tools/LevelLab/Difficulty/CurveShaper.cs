using Glowpath.Rules;
using Glowpath.Rules.DeadWeight;
using Glowpath.Rules.Difficulty;
using Glowpath.Rules.Search;
using LevelLab.DeadWeight;

namespace LevelLab.Difficulty;

// One difficulty measure of a board, turned so that a larger value is a harder board.
public enum CurveMeasure
{
    Positions,
    DeadEnds,
    RandomFails,
}

// Shapes a colour group's difficulty curve one piece at a time: a hazard or a wall on a floor cell of the board whose
// measure sits furthest from its level's place in the group, kept only when the built-in solution still clears the
// board as its shortest (on the rules and on the game), every piece still earns its place (the designer's kept ones
// aside), and the group's rank correlation of the measure with the level number does not fall.
public sealed class CurveShaper(CurveMeasure measure, int maxPositions, IReadOnlyDictionary<int, IReadOnlyList<BoardCell>> kept,
    Random random, TextWriter log)
{
    private const int TeachingMaxStates = LoadTest.DefaultMaxStates;

    public Dictionary<int, Board> Shape(IReadOnlyDictionary<int, Board> group, double target, int tries)
    {
        var boards = new Dictionary<int, Board>(group);
        var values = boards.ToDictionary(pair => pair.Key, pair => Value(pair.Value, pair.Key));
        var rho = Rho(values);
        log.WriteLine($"{measure}: rank correlation {rho:0.00}");
        for (var attempt = 0; attempt < tries && rho < target; attempt++)
        {
            if (Misplaced(values) is not var (level, harder))
            {
                break;
            }
            var board = boards[level];
            if (Candidate(board, level) is not { } candidate || Value(candidate, level) is not { } value
                || value > values[level]! != harder || value == values[level])
            {
                continue;
            }
            var trial = new Dictionary<int, double?>(values) { [level] = value };
            var better = Rho(trial);
            if (better < rho || !Earns(candidate, level) || EngineCheck.Problem(candidate, level) is { } _)
            {
                continue;
            }
            (boards[level], values, rho) = (candidate, trial, better);
            log.WriteLine($"  level {level}: {values[level]:0.####} ({(harder ? "harder" : "easier")}); " +
                $"rank correlation {rho:0.00}");
        }
        return rho >= target ? Pruned(group, boards, values, target) : boards;
    }

    // Steps that kept the correlation level may have added pieces the end does not need: each added piece is taken
    // away again, newest first, where the board holds its solution without it, every piece left still earns its
    // place, and the correlation stays at the target.
    private Dictionary<int, Board> Pruned(IReadOnlyDictionary<int, Board> group, Dictionary<int, Board> boards,
        Dictionary<int, double?> values, double target)
    {
        foreach (var level in boards.Keys.ToList())
        {
            var added = Enumerable.Range(0, group[level].Tiles.Count)
                .Where(cell => boards[level].Tiles[cell] != group[level].Tiles[cell]).Reverse().ToList();
            foreach (var cell in added)
            {
                var without = Floored(boards[level], cell);
                if (LoadTest.Judge(without, Directions.Solution(level), TeachingMaxStates) != Bearing.Dead
                    || Value(without, level) is not { } value)
                {
                    continue;
                }
                var trial = new Dictionary<int, double?>(values) { [level] = value };
                if (Rho(trial) < target || !Earns(without, level) || EngineCheck.Problem(without, level) is { } _)
                {
                    continue;
                }
                (boards[level], values) = (without, trial);
                log.WriteLine($"  level {level}: piece at {cell % without.Width},{cell / without.Width} taken away again; " +
                    $"rank correlation {Rho(values):0.00}");
            }
        }
        return boards;
    }

    private static Board Floored(Board board, int cell)
    {
        var tiles = board.Tiles.ToArray();
        tiles[cell] = BoardTile.Floor;
        return board with { Tiles = new(tiles) };
    }

    // A level whose measure ranks furthest from its place, picked at random by how far, and whether it should be
    // harder; null when every level is in its place.
    private (int Level, bool Harder)? Misplaced(Dictionary<int, double?> values)
    {
        var known = values.Where(pair => pair.Value is not null).OrderBy(pair => pair.Key).ToList();
        var byValue = known.OrderBy(pair => pair.Value).Select(pair => pair.Key).ToList();
        var off = known.Select((pair, place) => (pair.Key, Off: place - byValue.IndexOf(pair.Key)))
            .Where(level => level.Off != 0).ToList();
        if (off.Count == 0)
        {
            return null;
        }
        var pick = random.Next(off.Sum(level => Math.Abs(level.Off)));
        foreach (var (level, by) in off)
        {
            pick -= Math.Abs(by);
            if (pick < 0)
            {
                return (level, by > 0);
            }
        }
        return null;
    }

    // The board with one more hazard or wall on a random floor cell, when the built-in solution still clears it and
    // stays the shortest.
    private Board? Candidate(Board board, int level)
    {
        var floor = Enumerable.Range(0, board.Tiles.Count).Where(i => board.Tiles[i] == BoardTile.Floor).ToList();
        if (floor.Count == 0)
        {
            return null;
        }
        var tiles = board.Tiles.ToArray();
        tiles[floor[random.Next(floor.Count)]] = random.Next(2) == 0 && level > BoardPalette.LevelsPerGroup
            ? BoardTile.Hazard
            : BoardTile.Wall;
        var candidate = board with { Tiles = new(tiles) };
        var solution = Directions.Solution(level);
        return LoadTest.Judge(candidate, solution, TeachingMaxStates) == Bearing.Dead ? candidate : null;
    }

    // No piece of the board is dead weight, the new one included: a new piece can take over what an older one did.
    private bool Earns(Board candidate, int level) =>
        !LevelAudit.Of(level, candidate, Directions.Solution(level), kept.GetValueOrDefault(level, []), TeachingMaxStates)
            .ConfirmedBy(without => EngineCheck.Problem(without, level) is null).Dead.Any();

    private double? Value(Board board, int level)
    {
        if (PositionGraph.Build(new RuleBoard(board), maxPositions) is not { } graph)
        {
            return measure == CurveMeasure.Positions ? maxPositions + 1.0 : null;
        }
        var difficulty = BoardDifficulty.Measure(graph, Directions.Solution(level).Length, BoardDifficulty.Seed);
        return measure switch
        {
            CurveMeasure.Positions => difficulty.Positions,
            CurveMeasure.DeadEnds => difficulty.DeadEndShare,
            _ => 1 - difficulty.RandomClearRate,
        };
    }

    private static double Rho(Dictionary<int, double?> values)
    {
        var known = values.Where(pair => pair.Value is not null).OrderBy(pair => pair.Key).ToList();
        return known.Count < 3 ? 0
            : RankCorrelation.Of([.. known.Select(pair => (double)pair.Key)], [.. known.Select(pair => pair.Value!.Value)]);
    }
}
