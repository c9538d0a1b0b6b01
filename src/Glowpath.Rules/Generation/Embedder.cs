using Glowpath.Rules.Search;

namespace Glowpath.Rules.Generation;

// Draws a board around a fixed move sequence, move by move: each move slides over cells it makes floor and stops on
// a piece it places (or one already there), backtracking when a move cannot be made to change the board. Only the
// cells a run touches are decided; the rest stay free.
public sealed class Embedder(Direction[] solution, GroupStyle style, bool teach, ShortcutCloser closer, Random random,
    GeneratorTuning tuning)
{
    private const int CandidatesPerMove = 16;
    private const int ExitChoices = 3;
    private const int TeachingMoves = 3;

    // More teleports or blocks than this make a board hard to read.
    private const int MostTeleports = 3;
    private const int GuardRounds = 8;
    private int _candidates;
    private StateBudget _states = new(0);

    // The most moves any branch drew, for telling why a board was not drawn.
    public int Deepest { get; private set; }

    // Gives up after trying the given number of candidate boards, or when the searches have spent the state budget.
    public Sketch? Embed(Sketch start, int candidates, StateBudget states)
    {
        _candidates = candidates;
        _states = states;
        return Extend(start, 0);
    }

    private Sketch? Extend(Sketch sketch, int move)
    {
        Deepest = Math.Max(Deepest, move);
        if (move == solution.Length)
        {
            return sketch;
        }
        var rules = RulesOf(sketch, pending: true);
        var state = Replay.Play(rules, solution[..move]).States[^1];
        foreach (var candidate in Candidates(sketch, rules, state, move))
        {
            if (--_candidates < 0 || _states.Spent)
            {
                return null;
            }
            if (candidate.StateBits <= RuleBoard.StateBits && Sound(candidate, move) && Unrivalled(candidate, move) &&
                Extend(candidate, move + 1) is { } done)
            {
                return done;
            }
        }
        return null;
    }

    public static BoardRules RulesOf(Sketch sketch) => new(new RuleBoard(sketch.ToBoard()));

    // Until the last move places it, the lamp that the last move lights stands in a corner of the outer ring, where
    // nothing can strike it: the board is not cleared early, and no slide changes.
    private static BoardRules RulesOf(Sketch sketch, bool pending)
    {
        var board = sketch.ToBoard();
        if (pending)
        {
            board = board with { Tiles = new BoardList<BoardTile>(board.Tiles.Skip(1).Prepend(BoardTile.Lamp)) };
        }
        return new BoardRules(new RuleBoard(board));
    }

    // The prefix still plays, the new move slides the charge and changes the board, and only the last clears it.
    private bool Sound(Sketch candidate, int move)
    {
        var last = move == solution.Length - 1;
        var rules = RulesOf(candidate, pending: !last);
        var replay = Replay.Play(rules, solution[..(move + 1)]);
        if (replay.Traces.Count != move + 1)
        {
            return false;
        }
        var (before, after) = (replay.States[move], replay.States[move + 1]);
        // The last move must stop on a lamp placed for it, so its slide has to reach a free cell. Checked one move
        // early: the deep backtracking of a long level never gets back to where this was decided.
        return before.Charge != after.Charge && after.Cleared(rules.Board) == last &&
            (move != solution.Length - 2 || FreeCellAhead(candidate, rules, after, solution[^1])) &&
            (!last || tuning.LeaveBy is not { } leave || FreeCellAhead(candidate, rules, after, leave));
    }

    // A slide that way would pass a cell or more and reach a free cell.
    private static bool FreeCellAhead(Sketch candidate, BoardRules rules, PlayState state, Direction direction)
    {
        var step = rules.Offset(direction);
        for (var (cell, run) = (state.Charge + step, 0); rules.Look(state, cell) == BoardTile.Floor &&
            rules.LiveTrackAt(state, cell) < 0; cell += step, run++)
        {
            if (run > 0 && candidate.Marks[cell] == Mark.Free)
            {
                return true;
            }
        }
        return false;
    }

    // A shorter way to the position after this move would shorten the whole solution: it is closed now, while free
    // cells are left to close it with, or the candidate is given up. A search that runs out of states passes.
    private bool Unrivalled(Sketch candidate, int move)
    {
        for (var round = 0; round < GuardRounds; round++)
        {
            var rules = RulesOf(candidate, pending: move < solution.Length - 1);
            var target = Replay.Play(rules, solution[..(move + 1)]).States[^1];
            var search = new Solver(rules).Reach(target, move, tuning.GuardStates);
            _states.Spend(search.States);
            if (search.Shortest is not { } rival)
            {
                return true;
            }
            if (closer.Close(candidate, rules, rival) < 0)
            {
                return false;
            }
        }
        return false;
    }

    private IEnumerable<Sketch> Candidates(Sketch sketch, BoardRules rules, PlayState state, int move)
    {
        var direction = solution[move];
        var repeatNext = move + 1 < solution.Length && solution[move + 1] == direction;
        var last = move == solution.Length - 1;
        var weighted = new List<(double Key, Sketch Sketch)>();
        void Offer(Sketch option, double weight, bool vanishes, bool lights, bool teaches)
        {
            if ((repeatNext && !vanishes) || (last && !lights))
            {
                return;
            }
            // The group's own piece shows up more than the older ones, and first of all where the level teaches it.
            if (teaches)
            {
                weight *= teach && move < TeachingMoves ? 30 : 2;
            }
            weighted.Add((-Math.Log(1 - random.NextDouble()) / weight, option));
        }

        var step = rules.Offset(direction);
        var path = new List<int>();
        for (var cell = state.Charge + step; ; cell += step)
        {
            var mark = sketch.Marks[cell];
            var look = rules.Look(state, cell);
            if (path.Count > 0)
            {
                if (mark == Mark.Free)
                {
                    var floor = WithPath(sketch, rules, state, path);
                    Offer(Placed(floor, cell, Mark.Wall), 2, false, false, false);
                    Offer(Placed(floor, cell, Mark.Lamp), tuning.LampWeight, false, true, false);
                    if (style.Glass)
                    {
                        Offer(Placed(floor, cell, Mark.Glass), 1.5, true, false, style.Brings(BoardTile.Glass));
                    }
                    if (style.Doors)
                    {
                        var pressed = Placed(floor, cell, Mark.Button);
                        pressed.Doors[cell] = [];
                        Offer(pressed, 1.5, false, false, style.Brings(BoardTile.Button));
                    }
                    if (style.Teleports && sketch.Marks.Count(mark => mark == Mark.Teleport) < MostTeleports)
                    {
                        foreach (var exit in ExitsFor(floor, rules, state, cell))
                        {
                            var carried = Placed(floor, cell, Mark.Teleport);
                            carried.Marks[exit] = Mark.Exit;
                            carried.Exits[cell] = exit;
                            Offer(carried, 1.5 / ExitChoices, true, false, style.Brings(BoardTile.Teleport));
                        }
                    }
                    if (style.Blocks && sketch.Marks.Count(mark => mark == Mark.Block) < tuning.MostBlocks)
                    {
                        foreach (var (pushed, lights, teaches) in BlockPlans(Placed(floor, cell, Mark.Block), rules,
                            state, cell, step))
                        {
                            Offer(pushed, 2.5, true, lights, teaches);
                        }
                    }
                }
                else if (look == BoardTile.Block && style.Blocks)
                {
                    foreach (var (pushed, lights, teaches) in BlockPlans(WithPath(sketch, rules, state, path), rules,
                        state, cell, step))
                    {
                        Offer(pushed, 2.5, true, lights, teaches);
                    }
                }
                else if (look is BoardTile.Wall or BoardTile.Lamp or BoardTile.Glass or BoardTile.Door
                    or BoardTile.Button or BoardTile.Teleport)
                {
                    Offer(WithPath(sketch, rules, state, path), 2, look is BoardTile.Glass or BoardTile.Teleport, false,
                        false);
                }
            }
            if (mark != Mark.Free && (look != BoardTile.Floor || rules.LiveTrackAt(state, cell) >= 0))
            {
                break;
            }
            path.Add(cell);
        }
        return weighted.OrderBy(pair => pair.Key).Take(CandidatesPerMove).Select(pair => pair.Sketch);
    }

    // The block at cell slides on from it: over cells made floor, onto a piece placed or already there.
    private IEnumerable<(Sketch Sketch, bool Lights, bool Teaches)> BlockPlans(Sketch sketch, BoardRules rules,
        PlayState state, int block, int step)
    {
        var path = new List<int>();
        for (var cell = block + step; ; cell += step)
        {
            var mark = sketch.Marks[cell];
            var look = mark == Mark.Free ? BoardTile.Floor : rules.Look(state, cell);
            if (path.Count > 0)
            {
                if (mark == Mark.Free)
                {
                    var floor = WithPath(sketch, rules, state, path);
                    yield return (Placed(floor, cell, Mark.Wall), false, style.Brings(BoardTile.Block));
                    yield return (Placed(floor, cell, Mark.Lamp), true, style.Brings(BoardTile.Block));
                    if (style.Hazards)
                    {
                        yield return (Placed(floor, cell, Mark.Hazard), false, style.Brings(BoardTile.Block));
                    }
                    if (style.Glass)
                    {
                        yield return (Placed(floor, cell, Mark.Glass), false, false);
                    }
                    if (style.Doors)
                    {
                        var kind = style.DangerPieces && random.Next(2) == 0 ? Mark.DangerButton : Mark.Button;
                        var pressed = Placed(floor, cell, kind);
                        pressed.Doors[cell] = [];
                        yield return (pressed, false, kind == Mark.DangerButton && style.Brings(BoardTile.DangerButton));
                    }
                    if (style.DangerPieces && TrackFrom(floor, cell, step) is { } tracked)
                    {
                        yield return (tracked, false, style.Brings(BoardTile.MovingHazard));
                    }
                    if (style.Teleports && sketch.Marks.Count(mark => mark == Mark.Teleport) < MostTeleports)
                    {
                        foreach (var (carried, lights) in Carried(floor, cell, step))
                        {
                            yield return (carried, lights, false);
                        }
                    }
                }
                else if (look is BoardTile.Wall or BoardTile.Lamp or BoardTile.Hazard or BoardTile.Glass
                    or BoardTile.Door or BoardTile.Button or BoardTile.DangerButton or BoardTile.Block)
                {
                    yield return (WithPath(sketch, rules, state, path), false, false);
                }
            }
            if (mark != Mark.Free && (look != BoardTile.Floor || rules.LiveTrackAt(state, cell) >= 0))
            {
                yield break;
            }
            path.Add(cell);
        }
    }

    // A teleport takes the block to a fresh exit, where it slides on one cell into a lamp or a wall.
    private IEnumerable<(Sketch Sketch, bool Lights)> Carried(Sketch sketch, int teleport, int step)
    {
        var exits = Enumerable.Range(0, sketch.Marks.Length)
            .Where(exit => exit != teleport && Enumerable.Range(0, 3)
                .All(ahead => exit + ahead * step != teleport && sketch.Marks[exit + ahead * step] == Mark.Free))
            .ToArray();
        random.Shuffle(exits);
        foreach (var exit in exits.Take(ExitChoices))
        {
            var carried = Placed(sketch, teleport, Mark.Teleport);
            carried.Exits[teleport] = exit;
            carried.Marks[exit] = Mark.Exit;
            carried.Marks[exit + step] = Mark.Floor;
            var end = exit + 2 * step;
            var lights = random.Next(2) == 0;
            carried.Marks[end] = lights ? Mark.Lamp : Mark.Wall;
            yield return (carried, lights);
        }
    }

    // Two cells of track ahead of the block, closed by a wall, with a hazard running up and down them.
    private static Sketch? TrackFrom(Sketch sketch, int cell, int step)
    {
        var end = cell + 2 * step;
        if (sketch.Marks[cell + step] != Mark.Free || sketch.Marks[end] is not (Mark.Free or Mark.Wall))
        {
            return null;
        }
        var tracked = Placed(sketch, cell, Mark.Track);
        tracked.Marks[cell + step] = Mark.Track;
        tracked.Marks[end] = Mark.Wall;
        tracked.Movers.Add([cell, cell + step]);
        return tracked;
    }

    private IEnumerable<int> ExitsFor(Sketch sketch, BoardRules rules, PlayState state, int teleport)
    {
        var free = Enumerable.Range(0, sketch.Marks.Length)
            .Where(cell => cell != teleport && (sketch.Marks[cell] == Mark.Free ||
                (sketch.Marks[cell] == Mark.Exit && rules.Look(state, cell) == BoardTile.Floor)))
            .ToArray();
        random.Shuffle(free);
        return free.Take(ExitChoices);
    }

    // Free cells of the path become floor; after a press, one may become a door the press has opened.
    private Sketch WithPath(Sketch sketch, BoardRules rules, PlayState state, List<int> path)
    {
        var drawn = sketch.Clone();
        var pressed = drawn.Doors.Keys.Where(button => state.Has(rules.Board.StateBitOf(button)))
            .ToArray();
        var door = style.Doors && pressed.Length > 0 && random.NextDouble() < tuning.DoorChance;
        foreach (var cell in path)
        {
            if (drawn.Marks[cell] != Mark.Free)
            {
                continue;
            }
            if (door)
            {
                drawn.Marks[cell] = Mark.Door;
                drawn.Doors[pressed[random.Next(pressed.Length)]].Add(cell);
                door = false;
                continue;
            }
            drawn.Marks[cell] = Mark.Floor;
        }
        return drawn;
    }

    private static Sketch Placed(Sketch sketch, int cell, Mark mark)
    {
        var placed = sketch.Clone();
        placed.Marks[cell] = mark;
        return placed;
    }
}
