using Glowpath.Rules;
using Glowpath.Rules.Generation;
using Glowpath.Rules.Search;

namespace LevelLab.Generation;

// A long level as two rooms side by side with a wall between them: the first part of its solution is drawn in the
// left room, the rest in the right, and the move between the parts slides into a teleport that carries the charge
// across. Nothing leads back, so the left room's lamps must all be lit before that move and no solution gains by
// mixing the rooms: the whole board's shortest solution is the rooms' added, with the crossing move. Each room is
// proven on its own, and the whole board again at the end.
public sealed class LevelComposer(int level, int split, int seed, StateBudget budget, GeneratorTuning tuning,
    TextWriter log, Action<LevelGenerator.Result> improved)
{
    private const int Attempts = 400;
    private const int InsideHeight = Board.MaxHeight - 2;

    // Both rooms' insides and the wall between them and around them fit the widest board.
    private const int InsideWidths = Board.MaxWidth - 3;
    private const int NarrowestInside = 7;

    public LevelGenerator.Result? Compose()
    {
        var solution = Directions.Solution(level);
        var (first, link, second) = (solution[..split], solution[split], solution[(split + 1)..]);
        var leftInside = Math.Clamp((int)Math.Round(InsideWidths * first.Length / (double)(solution.Length - 1)),
            NarrowestInside, InsideWidths - NarrowestInside);
        var floor = LevelGenerator.Floor(solution.Length);
        LevelGenerator.Result? best = null;
        for (var attempt = 0; attempt < Attempts && !budget.Spent && best?.Shortest != solution.Length; attempt++)
        {
            // Each room may take a fifth of the budget left, so one hard room cannot starve the other attempts.
            if (Part(first, attempt, leftInside, link, budget.Share(5)) is not { } left)
            {
                log.WriteLine($"level {level}: attempt {attempt}: no left room for moves 1 to {split}");
                continue;
            }
            var pads = Pads(left, first, link);
            if (pads.Count == 0)
            {
                log.WriteLine($"level {level}: attempt {attempt}: the left room leaves no cell for the teleport");
                continue;
            }
            if (Part(second, attempt, InsideWidths - leftInside, null, budget.Share(5)) is not { } right)
            {
                log.WriteLine($"level {level}: attempt {attempt}: no right room for moves {split + 2} to {solution.Length}");
                continue;
            }
            foreach (var pad in pads.TakeWhile(_ => best?.Shortest != solution.Length))
            {
                var board = Join(left, right, pad);
                if ((SolutionCheck.Problem(board, solution) ?? EngineCheck.Problem(board, level)) is { } problem)
                {
                    log.WriteLine($"level {level}: attempt {attempt}: the joined board fails: {problem}");
                    continue;
                }
                var shorter = new Solver(new BoardRules(new RuleBoard(board))).Solve(solution.Length - 1,
                    tuning.MaxStates);
                budget.Spend(shorter.States);
                var shortest = shorter.Shortest?.Length ?? solution.Length;
                log.WriteLine($"level {level}: attempt {attempt}: joined board searched in {shorter.States} states, " +
                    (shorter.Complete ? $"shortest {shortest}" : "search gave up"));
                if (shorter.Complete && shortest >= floor && shortest > (best?.Shortest ?? 0))
                {
                    best = new LevelGenerator.Result(board, shortest, attempt);
                    improved(best);
                }
            }
        }
        return best;
    }

    // A room for a part of the solution, at least four fifths as long as its part.
    private Board? Part(Direction[] moves, int attempt, int insideWidth, Direction? leaveBy, StateBudget share)
    {
        var partTuning = tuning with { Inside = (insideWidth, InsideHeight), LeaveBy = leaveBy };
        var result = new LevelGenerator(level, moves, seed * 1009 + attempt, share, partTuning, log, _ => { })
            .Generate();
        return result?.Board;
    }

    // Floor the left room's solution never touches, in the link move's way from where that solution ends and at
    // least a cell away, so the link move slides into it and nothing the room's solution does is changed.
    private static List<int> Pads(Board board, Direction[] moves, Direction link)
    {
        var rules = new BoardRules(new RuleBoard(board));
        var replay = Replay.Play(rules, moves);
        var touched = replay.Traces.SelectMany(trace => trace.Touched)
            .Concat(replay.States.Select(state => state.Charge)).ToHashSet();
        var end = replay.States[^1];
        var step = rules.Offset(link);
        var pads = new List<int>();
        for (var (cell, run) = (end.Charge + step, 0);
            rules.Look(end, cell) == BoardTile.Floor && rules.LiveTrackAt(end, cell) < 0; cell += step, run++)
        {
            if (run > 0 && board.Tiles[cell] == BoardTile.Floor && !touched.Contains(cell))
            {
                pads.Add(cell);
            }
        }
        return pads;
    }

    // The rooms side by side on the right room's left wall; the right room's start becomes the teleport's exit.
    private static Board Join(Board left, Board right, int pad)
    {
        var width = left.Width + right.Width - 1;
        var shift = left.Width - 1;
        var tiles = new BoardTile[width * Board.MaxHeight];
        BoardCell Moved(BoardCell cell) => new(cell.X + shift, cell.Y);
        var entry = default(BoardCell);
        for (var y = 0; y < Board.MaxHeight; y++)
        {
            for (var x = 0; x < left.Width; x++)
            {
                tiles[y * width + x] = left.Tiles[y * left.Width + x];
            }
            for (var x = 1; x < right.Width; x++)
            {
                var tile = right.Tiles[y * right.Width + x];
                if (tile == BoardTile.Charge)
                {
                    (tile, entry) = (BoardTile.Exit, new BoardCell(x + shift, y));
                }
                tiles[y * width + x + shift] = tile;
            }
        }
        var padCell = new BoardCell(pad % left.Width, pad / left.Width);
        tiles[padCell.Y * width + padCell.X] = BoardTile.Teleport;
        return new Board(width, Board.MaxHeight, new BoardList<BoardTile>(tiles),
            new BoardList<BoardButton>(left.Buttons.Concat(right.Buttons.Select(button => new BoardButton(
                Moved(button.Cell), Moved(button.Door), new BoardList<BoardCell>(button.AdditionalDoors.Select(Moved)))))),
            new BoardList<BoardTeleport>(left.Teleports.Append(new BoardTeleport(padCell, entry)).Concat(
                right.Teleports.Select(teleport => new BoardTeleport(Moved(teleport.Cell), Moved(teleport.Exit))))),
            new BoardList<BoardMovingHazard>(left.MovingHazards.Concat(right.MovingHazards.Select(hazard => hazard with
            {
                Cell = Moved(hazard.Cell),
                Point1 = Moved(hazard.Point1),
                Point2 = Moved(hazard.Point2),
            }))),
            new BoardList<BoardBlockWaits>(left.BlockWaits.Concat(right.BlockWaits.Select(waits => waits with
            {
                Cell = Moved(waits.Cell),
            }))));
    }
}
