using Glowpath.Rules.Search;

namespace Glowpath.Rules.Difficulty;

// Every position a player can reach from a board's start, with the moves between them, on the search's relaxed rules
// (a block crossing a moving hazard's track may pass or meet it: both are moves). Positions are simplified as the
// solver simplifies them, so two that play alike count once; one with a dark lamp out of reach is kept as a leaf and
// not followed, since nothing after it clears the board either. A cleared board ends the game, so it is a leaf too.
public sealed class PositionGraph
{
    /// <summary>The target of a move that destroys the charge.</summary>
    public const int Destroyed = -1;

    private readonly List<PlayState> _positions = [];
    private readonly List<PositionKind> _kinds = [];
    private readonly List<int> _firstMove = [];
    private readonly List<(Direction Direction, int Target)> _moves = [];
    private int[]? _movesToClear;

    private PositionGraph()
    {
    }

    public int Count => _positions.Count;

    /// <summary>The graph, or null when the board has more positions than the budget.</summary>
    public static PositionGraph? Build(RuleBoard board, int maxPositions)
    {
        var rules = new BoardRules(board);
        var relevance = new Relevance(board);
        var graph = new PositionGraph();
        var index = new Dictionary<PlayState, int>();
        int Find(PlayState raw)
        {
            var simple = relevance.Forget(raw);
            var state = simple ?? raw;
            if (!index.TryGetValue(state, out var node))
            {
                node = graph.Count;
                index.Add(state, node);
                graph._positions.Add(state);
                graph._kinds.Add(simple is null ? PositionKind.Hopeless
                    : state.Cleared(board) ? PositionKind.Cleared : PositionKind.Open);
            }
            return node;
        }
        Find(board.Start);
        for (var node = 0; node < graph.Count; node++)
        {
            graph._firstMove.Add(graph._moves.Count);
            if (graph._kinds[node] == PositionKind.Open)
            {
                graph.AddMoves(rules, node, Find);
            }
            if (graph.Count > maxPositions)
            {
                return null;
            }
        }
        graph._firstMove.Add(graph._moves.Count);
        return graph;
    }

    public PositionKind KindOf(int node) => _kinds[node];

    /// <summary>The moves from a position: each direction that changes the board, once per place it can lead.</summary>
    public IEnumerable<(Direction Direction, int Target)> MovesFrom(int node)
    {
        for (var move = _firstMove[node]; move < _firstMove[node + 1]; move++)
        {
            yield return _moves[move];
        }
    }

    /// <summary>The fewest moves from each position to a cleared board; -1 where none leads there.</summary>
    public int[] MovesToClear() => _movesToClear ??= CountBack();

    private void AddMoves(BoardRules rules, int node, Func<PlayState, int> find)
    {
        var state = _positions[node];
        var first = _moves.Count;
        foreach (var direction in Directions.All)
        {
            var choices = 1;
            for (var choice = 0; choice < choices; choice++)
            {
                var outcome = rules.Step(state, direction, RuleMode.Relaxed, out var next, choice, out var branches);
                choices = 1 << Math.Min(branches, 6);
                int? target = outcome switch
                {
                    StepOutcome.Changed => find(next),
                    StepOutcome.Destroyed => Destroyed,
                    _ => null,
                };
                if (target is { } reached && _moves.FindIndex(first, move => move == (direction, reached)) < 0)
                {
                    _moves.Add((direction, reached));
                }
            }
        }
    }

    // Breadth-first from the cleared positions along the moves turned round.
    private int[] CountBack()
    {
        var into = new List<int>?[Count];
        var distance = new int[Count];
        Array.Fill(distance, -1);
        var queue = new Queue<int>();
        for (var node = 0; node < Count; node++)
        {
            foreach (var (_, target) in MovesFrom(node))
            {
                if (target != Destroyed)
                {
                    (into[target] ??= []).Add(node);
                }
            }
            if (_kinds[node] == PositionKind.Cleared)
            {
                distance[node] = 0;
                queue.Enqueue(node);
            }
        }
        while (queue.TryDequeue(out var node))
        {
            foreach (var before in into[node] ?? [])
            {
                if (distance[before] < 0)
                {
                    distance[before] = distance[node] + 1;
                    queue.Enqueue(before);
                }
            }
        }
        return distance;
    }
}

public enum PositionKind
{
    Open,
    Cleared,

    // A dark lamp is out of reach: the board can no longer be cleared.
    Hopeless,
}
