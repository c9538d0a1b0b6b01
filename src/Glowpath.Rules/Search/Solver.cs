namespace Glowpath.Rules.Search;

// Breadth-first search for the shortest move sequence that lights every lamp, on relaxed rules so that the length it
// finds is never more than the true shortest. A move lights at most one lamp (the charge stops at the first it meets,
// and a block explodes on the first), so dark lamps are a lower bound on the moves still needed.
public sealed class Solver(BoardRules rules)
{
    // A move's branch choices are kept in the six bits of its byte beside the direction.
    private const int MostBranchPoints = 6;

    private readonly SearchNodes _nodes = new();
    private readonly PlayState[] _nextStates = new PlayState[4 << MostBranchPoints];
    private readonly byte[] _nextMoves = new byte[4 << MostBranchPoints];
    private int _statesSoFar;

    // Safe to read from another thread while a search runs; brought up to date every few thousand states.
    public int StatesSoFar => Volatile.Read(ref _statesSoFar);

    // A cancelled search ends with OperationCanceledException within a few thousand states.
    public SearchResult Solve(int maxDepth = 200, int maxStates = 4_000_000, CancellationToken cancel = default) =>
        SolveFrom(rules.Board.Start, RuleMode.Relaxed, maxDepth, maxStates, cancel);

    // From a position met in play. Strict rules keep the charge off moving hazards' tracks, so every move found is
    // safe whenever it is played; relaxed ones give the lower bound the generator and verify need.
    public SearchResult SolveFrom(PlayState start, RuleMode mode, int maxDepth = 200, int maxStates = 4_000_000,
        CancellationToken cancel = default)
    {
        var board = rules.Board;
        var relevance = new Relevance(board);
        return Search(start, mode, maxDepth, maxStates, state => state.DarkLamps(board), state => state.Cleared(board),
            relevance.Forget, cancel);
    }

    // The same answer as SolveFrom, found sooner: best first (A*), each position taken in the order of its moves so
    // far and its dark lamps, the deepest of a kind first. The dark lamps never drop by more than one a move, so a
    // position is taken only once its shortest way is known and the first clear board taken is a shortest solution;
    // what it looks at is what a breadth-first search within the shortest length would, less the positions at that
    // length it never gets to. A length the caller knows a solution of (the rest of the built-in one) is the first
    // depth limit; it is only a bound, so a search within it that finds nothing but cut something searches again to
    // maxDepth. The budget is shared.
    public SearchResult SolveWidening(PlayState start, RuleMode mode, int maxDepth, int maxStates, int? knownLength = null,
        CancellationToken cancel = default)
    {
        var relevance = new Relevance(rules.Board);
        if (relevance.Forget(start) is null)
        {
            return new SearchResult(null, 1, true);
        }
        var limit = Math.Min(maxDepth, Math.Max(1, knownLength ?? maxDepth));
        var result = BestFirst(start, mode, limit, maxStates, relevance, cancel);
        if (result.Shortest is not null || !result.Complete || !result.Cut || limit == maxDepth)
        {
            return result;
        }
        var wider = BestFirst(start, mode, maxDepth, maxStates - result.States, relevance, cancel);
        return wider with { States = result.States + wider.States };
    }

    // The shortest way to a state that plays on as the target does: the same in everything but lamps, of which it
    // may have lit more (lit or dark, a lamp stops a slide the same way). One-way bits (lamps, glass, hazards and
    // buttons) only ever change one way, and a move changes at most one of them, so a state with such a bit set that
    // the target has not is a dead end, and what the target has that a state lacks is a lower bound on the moves left.
    public SearchResult Reach(PlayState target, int maxDepth, int maxStates)
    {
        var board = rules.Board;
        var lamps = ((UInt128.One << board.LampCount) - 1) << board.LampBase;
        var once = board.OneWayBits;
        var wanted = target.Bits & once;
        var fixedBits = ~lamps;
        return Search(board.Start, RuleMode.Relaxed, maxDepth, maxStates, state =>
        {
            var done = state.Bits & once;
            return (done & ~wanted & ~lamps) != UInt128.Zero ? maxDepth + 1 : (int)UInt128.PopCount(wanted & ~done);
        }, state => (state.Bits & fixedBits) == (target.Bits & fixedBits) && (state.Bits & wanted) == wanted,
            state => state, CancellationToken.None);
    }

    // Breadth-first, dropping states whose lower bound on the moves left cannot finish within the depth limit, and
    // states that simplify to nothing (a dead end) or to one already seen.
    private SearchResult Search(PlayState start, RuleMode mode, int maxDepth, int maxStates,
        Func<PlayState, int> movesLeft, Func<PlayState, bool> goal, Func<PlayState, PlayState?> simplify,
        CancellationToken cancel)
    {
        if (goal(start))
        {
            return new SearchResult(new Solution([], []), 1, true);
        }
        _nodes.Clear();
        _nodes.Add(start, -1, 0, 0);
        var cut = false;
        var levelEnd = 1;
        var depth = 0;
        for (var head = 0; head < _nodes.Count; head++)
        {
            if (head == levelEnd)
            {
                depth++;
                levelEnd = _nodes.Count;
            }
            if ((head & 4095) == 0)
            {
                Volatile.Write(ref _statesSoFar, _nodes.Count);
                cancel.ThrowIfCancellationRequested();
            }
            var successors = Expand(_nodes.StateOf(head), mode, simplify);
            for (var index = 0; index < successors; index++)
            {
                var next = _nextStates[index];
                if (depth + 1 + movesLeft(next) > maxDepth)
                {
                    cut = cut || !_nodes.Contains(next);
                    continue;
                }
                if (!_nodes.Add(next, head, _nextMoves[index], depth + 1))
                {
                    continue;
                }
                if (goal(next))
                {
                    return new SearchResult(PathTo(_nodes.Count - 1), _nodes.Count, true);
                }
                if (_nodes.Count >= maxStates)
                {
                    return new SearchResult(null, _nodes.Count, false, cut);
                }
            }
        }
        return new SearchResult(null, _nodes.Count, true, cut);
    }

    // Open positions in one stack per bound on their length (moves so far and dark lamps); a position reached again
    // by a shorter way is pushed again, and its old entry is skipped when its stack comes up.
    private SearchResult BestFirst(PlayState start, RuleMode mode, int maxDepth, int maxStates, Relevance relevance,
        CancellationToken cancel)
    {
        var board = rules.Board;
        if (start.Cleared(board))
        {
            return new SearchResult(new Solution([], []), 1, true);
        }
        if (start.DarkLamps(board) > maxDepth)
        {
            return new SearchResult(null, 1, true, Cut: true);
        }
        _nodes.Clear();
        _nodes.Add(start, -1, 0, 0);
        var open = new Stack<int>[maxDepth + 1];
        for (var bound = 0; bound <= maxDepth; bound++)
        {
            open[bound] = new Stack<int>();
        }
        open[start.DarkLamps(board)].Push(0);
        var (cut, taken) = (false, 0);
        Func<PlayState, PlayState?> forget = relevance.Forget;
        for (var bound = 0; bound <= maxDepth; bound++)
        {
            while (open[bound].TryPop(out var node))
            {
                var depth = _nodes.DepthOf(node);
                var state = _nodes.StateOf(node);
                if (depth + state.DarkLamps(board) != bound)
                {
                    continue;
                }
                if (state.Cleared(board))
                {
                    return new SearchResult(PathTo(node), _nodes.Count, true);
                }
                if ((++taken & 4095) == 0)
                {
                    Volatile.Write(ref _statesSoFar, _nodes.Count);
                    cancel.ThrowIfCancellationRequested();
                }
                var successors = Expand(state, mode, forget);
                for (var index = 0; index < successors; index++)
                {
                    var next = _nextStates[index];
                    var nextBound = depth + 1 + next.DarkLamps(board);
                    if (nextBound > maxDepth)
                    {
                        cut = cut || !_nodes.Contains(next);
                        continue;
                    }
                    var known = _nodes.Find(next);
                    if (known < 0)
                    {
                        _nodes.Add(next, node, _nextMoves[index], depth + 1);
                        known = _nodes.Count - 1;
                    }
                    else if (_nodes.DepthOf(known) > depth + 1)
                    {
                        _nodes.Reroute(known, node, _nextMoves[index], depth + 1);
                    }
                    else
                    {
                        continue;
                    }
                    // Nothing is left below this bound, so a clear board at it is a shortest solution already.
                    if (nextBound == bound && next.Cleared(board))
                    {
                        return new SearchResult(PathTo(known), _nodes.Count, true);
                    }
                    if (_nodes.Count >= maxStates)
                    {
                        return new SearchResult(null, _nodes.Count, false, cut);
                    }
                    open[nextBound].Push(known);
                }
            }
        }
        return new SearchResult(null, _nodes.Count, true, cut);
    }

    // The positions one move leads to from the state, simplified, with each move's direction and branch choice in
    // one byte, into the buffers below; dead ends and moves that change nothing are left out. Returns their count.
    private int Expand(PlayState state, RuleMode mode, Func<PlayState, PlayState?> simplify)
    {
        var count = 0;
        foreach (var direction in Directions.All)
        {
            var choice = 0;
            for (var choices = 1; choice < choices; choice++)
            {
                var outcome = rules.Step(state, direction, mode, out var next, choice, out var branches);
                choices = 1 << Math.Min(branches, MostBranchPoints);
                if (outcome == StepOutcome.Changed && simplify(next) is { } simple)
                {
                    _nextStates[count] = simple;
                    _nextMoves[count++] = (byte)((int)direction | (choice << 2));
                }
            }
        }
        return count;
    }

    private Solution PathTo(int node)
    {
        var moves = new List<Direction>();
        var choices = new List<int>();
        for (; _nodes.ParentOf(node) >= 0; node = _nodes.ParentOf(node))
        {
            moves.Add((Direction)(_nodes.MoveOf(node) & 3));
            choices.Add(_nodes.MoveOf(node) >> 2);
        }
        moves.Reverse();
        choices.Reverse();
        return new Solution([.. moves], [.. choices]);
    }
}
