namespace Glowpath.Rules.Generation;

// Builds one level's board from its built-in solution: a room in its group's style, the solution drawn into it,
// shortcuts closed, playback waits set. Tries rooms until one has no shortcut or the budget of search states is
// spent, and hands on each better board as it is found, so a run stopped from outside still leaves its best. A board
// the rules take is last put to the caller's own check (the real game playing it), when there is one.
public sealed class LevelGenerator(int level, Direction[] solution, int seed, StateBudget budget,
    GeneratorTuning tuning, TextWriter log, Action<LevelGenerator.Result> improved, Func<Board, bool>? accept = null)
{
    private const int Attempts = 400;
    private const int EmbedBudget = 3000;

    public sealed record Result(Board Board, int Shortest, int Attempt);

    // Why an attempt gave no board, counted for the log.
    private enum Miss
    {
        NotDrawn,
        SearchGaveUp,
        TooShort,
        Playback,
    }

    // Four fifths of the built-in length, rounded up: no shipped level may be solved in fewer moves.
    public static int Floor(int moves) => (moves * 4 + 4) / 5;

    public Result? Generate()
    {
        var style = GroupStyle.Of(level);
        var misses = new Dictionary<Miss, int>();
        var states = budget.Left;
        Result? best = null;
        var attempt = 0;
        for (; attempt < Attempts && !budget.Spent && best?.Shortest != solution.Length; attempt++)
        {
            // HashCode is seeded anew in every process, so the seed is mixed by hand: the same seed draws the same rooms.
            var random = new Random(unchecked(((seed * 7919) + level) * 104_729 + solution.Length * 131 + attempt));
            // No one room may take the whole budget.
            var found = Try(style, random, budget.Share(2), out var miss);
            if (found is null)
            {
                misses[miss] = misses.GetValueOrDefault(miss) + 1;
                log.WriteLine($"level {level}: attempt {attempt} {miss} after {states - budget.Left} states");
                continue;
            }
            if (best is null || found.Shortest > best.Shortest)
            {
                best = found with { Attempt = attempt };
                log.WriteLine($"level {level}: attempt {attempt} gives shortest {found.Shortest} of {solution.Length}");
                improved(best);
            }
        }
        var missed = string.Join(", ", misses.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"));
        log.WriteLine($"level {level}: {attempt} attempts in {states - budget.Left} states; missed: {missed}");
        return best;
    }

    private Result? Try(GroupStyle style, Random random, StateBudget share, out Miss miss)
    {
        miss = Miss.NotDrawn;
        var room = Room(solution.Length, style, random, tuning);
        var closer = new ShortcutCloser(style, random);
        var embedder = new Embedder(solution, style, style.FirstOfGroup(level), closer, random, tuning);
        var sketch = embedder.Embed(room, EmbedBudget, share);
        if (sketch is null)
        {
            log.WriteLine($"level {level}: drew {embedder.Deepest} of {solution.Length} moves");
            return null;
        }
        GiveDoors(sketch, random);
        if (style.Brings(BoardTile.Hazard) && style.FirstOfGroup(level))
        {
            GuardStart(sketch, solution[0]);
        }
        var breaker = new ShortcutBreaker(closer, random, tuning.MaxStates, share);
        var floor = Floor(solution.Length);
        var shortest = breaker.Break(sketch, solution.Length, floor);
        if (shortest is null || shortest < floor)
        {
            miss = shortest is null ? Miss.SearchGaveUp : Miss.TooShort;
            var lamps = sketch.Marks.Count(mark => mark == Mark.Lamp);
            log.WriteLine(shortest is null
                ? $"level {level}: the search gave up on a board with {lamps} lamps"
                : $"level {level}: a {shortest}-move solution could not be closed on a board with {lamps} lamps");
            return null;
        }
        breaker.Reopen(sketch, shortest.Value);
        miss = Miss.Playback;
        var rules = Embedder.RulesOf(sketch);
        var replay = Replay.Play(rules, solution);
        if (!replay.Clears || PlaybackWaits.Choose(rules.Board, replay.Traces) is not { } waits)
        {
            return null;
        }
        var board = sketch.ToBoard(waits);
        return SolutionCheck.Problem(board, solution) is null && accept?.Invoke(board) != false
            ? new Result(board, shortest.Value, 0)
            : null;
    }

    // Interior size grows with the solution unless the run fixes it; the group's notch cuts the four corners.
    private static Sketch Room(int moves, GroupStyle style, Random random, GeneratorTuning tuning)
    {
        var inside = Math.Clamp(7 + moves / 3 + random.Next(3), 7, Board.MaxWidth - 2);
        var tall = Math.Clamp(5 + moves / 6 + random.Next(2), 5, Board.MaxHeight - 2);
        while (inside * tall > tuning.MostRoomCells && inside > 7)
        {
            inside--;
        }
        (inside, tall) = tuning.Inside ?? (inside, tall);
        var (width, height) = (inside + 2, tall + 2);
        var room = new Sketch(width, height);
        for (var x = 1; x <= style.Notch; x++)
        {
            for (var y = 1; y <= style.Notch + 1 - x; y++)
            {
                foreach (var (cx, cy) in new[] { (x, y), (width - 1 - x, y), (x, height - 1 - y),
                    (width - 1 - x, height - 1 - y) })
                {
                    room.Marks[cy * width + cx] = Mark.Wall;
                }
            }
        }
        var free = Enumerable.Range(0, room.Marks.Length).Where(cell => room.Marks[cell] == Mark.Free).ToArray();
        room.Charge = free[random.Next(free.Length)];
        room.Marks[room.Charge] = Mark.Floor;
        return room;
    }

    // Hazards are new here: one waits right beside the start, where a wrong first move runs into it. A hazard only
    // takes ways away, so no shortcut can come of it.
    private static void GuardStart(Sketch sketch, Direction first)
    {
        foreach (var direction in Directions.All.Where(direction => direction != first))
        {
            var (dx, dy) = direction.Delta();
            var cell = sketch.Charge + dy * sketch.Width + dx;
            if (sketch.Marks[cell] == Mark.Free)
            {
                sketch.Marks[cell] = Mark.Hazard;
                return;
            }
        }
    }

    // A button whose press opened no door on the way gets one on a free cell; the shortcut search then sees it.
    private static void GiveDoors(Sketch sketch, Random random)
    {
        foreach (var (button, doors) in sketch.Doors)
        {
            if (doors.Count > 0)
            {
                continue;
            }
            var free = Enumerable.Range(0, sketch.Marks.Length).Where(cell => sketch.Marks[cell] == Mark.Free)
                .ToArray();
            var door = free[random.Next(free.Length)];
            sketch.Marks[door] = Mark.Door;
            doors.Add(door);
        }
    }
}
