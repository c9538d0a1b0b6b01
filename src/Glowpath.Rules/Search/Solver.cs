namespace Glowpath.Rules.Search;

// Breadth-first search for the shortest move sequence that lights every lamp, on relaxed rules so that the length it
// finds is never more than the true shortest. A move lights at most one lamp (the charge stops at the first it meets,
// and a block explodes on the first), so dark lamps are a lower bound on the moves still needed.
public sealed class Solver(BoardRules rules)
{
    private PlayState[] _states = new PlayState[1024];
    private int[] _parents = new int[1024];
    private byte[] _moves = new byte[1024];
    private readonly HashSet<PlayState> _seen = [];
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

    // The same answer as SolveFrom, found sooner near the end: a breadth-first search within a tight depth limit is
    // small even on an open board, where a loose one barely prunes. The first limit is the lower bound on the moves
    // left, or a length the caller knows a solution of (the rest of the built-in one); each limit that finds nothing
    // proves there is nothing that short, so the next one is wider, until one finds the shortest, drops no state (no
    // way at all), reaches maxDepth or spends the budget, which the limits share.
    public SearchResult SolveWidening(PlayState start, RuleMode mode, int maxDepth, int maxStates, int? knownLength = null,
        CancellationToken cancel = default)
    {
        var board = rules.Board;
        var relevance = new Relevance(board);
        if (relevance.Forget(start) is null)
        {
            return new SearchResult(null, 1, true);
        }
        var limit = Math.Min(maxDepth, Math.Max(1, knownLength ?? start.DarkLamps(board)));
        var spent = 0;
        while (true)
        {
            var result = Search(start, mode, limit, maxStates - spent, state => state.DarkLamps(board),
                state => state.Cleared(board), relevance.Forget, cancel);
            spent += result.States;
            if (result.Shortest is not null || !result.Complete || !result.Cut || limit == maxDepth)
            {
                return result with { States = spent };
            }
            limit = Math.Min(maxDepth, Wider(limit));
        }
    }

    private static int Wider(int limit) => limit * 2;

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
        _seen.Clear();
        _seen.Add(start);
        var count = 0;
        var cut = false;
        Push(ref count, start, -1, 0);
        var levelEnd = count;
        var depth = 0;
        for (var head = 0; head < count; head++)
        {
            if (head == levelEnd)
            {
                depth++;
                levelEnd = count;
            }
            if ((head & 4095) == 0)
            {
                Volatile.Write(ref _statesSoFar, _seen.Count);
                cancel.ThrowIfCancellationRequested();
            }
            var state = _states[head];
            foreach (var direction in Directions.All)
            {
                var choice = 0;
                for (var choices = 1; choice < choices; choice++)
                {
                    var outcome = rules.Step(state, direction, mode, out var next, choice, out var branches);
                    choices = 1 << Math.Min(branches, 6);
                    if (outcome != StepOutcome.Changed || simplify(next) is not { } simple)
                    {
                        continue;
                    }
                    next = simple;
                    if (depth + 1 + movesLeft(next) > maxDepth)
                    {
                        cut = cut || !_seen.Contains(next);
                        continue;
                    }
                    if (!_seen.Add(next))
                    {
                        continue;
                    }
                    Push(ref count, next, head, (byte)((int)direction | (choice << 2)));
                    if (goal(next))
                    {
                        return new SearchResult(PathTo(count - 1), _seen.Count, true);
                    }
                    if (_seen.Count >= maxStates)
                    {
                        return new SearchResult(null, _seen.Count, false, cut);
                    }
                }
            }
        }
        return new SearchResult(null, _seen.Count, true, cut);
    }

    private void Push(ref int count, PlayState state, int parent, byte move)
    {
        if (count == _states.Length)
        {
            Array.Resize(ref _states, count * 2);
            Array.Resize(ref _parents, count * 2);
            Array.Resize(ref _moves, count * 2);
        }
        _states[count] = state;
        _parents[count] = parent;
        _moves[count] = move;
        count++;
    }

    private Solution PathTo(int node)
    {
        var moves = new List<Direction>();
        var choices = new List<int>();
        for (; _parents[node] >= 0; node = _parents[node])
        {
            moves.Add((Direction)(_moves[node] & 3));
            choices.Add(_moves[node] >> 2);
        }
        moves.Reverse();
        choices.Reverse();
        return new Solution([.. moves], [.. choices]);
    }
}
