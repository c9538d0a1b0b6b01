using Glowpath.Rules.Difficulty;

namespace Glowpath.Rules.DeadWeight;

// What one piece does for a board, judged from the board without it. Beyond holding the built-in solution together
// (LoadTest), a piece off its path earns its place when the solution would no longer show what the group's own
// pieces do, or when it is a trap: with it, more of the moves a player can still win from fail where the player sees
// it, into a position the board cannot be cleared from or by losing the charge.
public sealed class PieceJudge
{
    // Boards with more positions are not weighed for traps: their pieces off the path count as dead weight.
    public const int MostTrapPositions = 1_000_000;

    private readonly IReadOnlyList<Direction> _solution;
    private readonly IReadOnlySet<MoveEventKind> _groupHappenings;
    private readonly int _maxStates;
    private readonly Shown _shown;
    private readonly Lazy<double?> _failingShare;

    public PieceJudge(Board board, IReadOnlyList<Direction> solution, IReadOnlySet<MoveEventKind> groupHappenings,
        int maxStates)
    {
        (_solution, _groupHappenings, _maxStates) = (solution, groupHappenings, maxStates);
        _shown = Happenings(board);
        _failingShare = new Lazy<double?>(() => FailingShare(board));
    }

    public Bearing Judge(Board without)
    {
        var bearing = LoadTest.Judge(without, _solution, _maxStates);
        if (bearing != Bearing.Dead)
        {
            return bearing;
        }
        if (!Happenings(without).Shows(_shown))
        {
            return Bearing.ShowsGroup;
        }
        return _failingShare.Value is { } with && FailingShare(without) is { } left && with > left
            ? Bearing.Trap
            : Bearing.Dead;
    }

    // Of the moves from positions the board can still be cleared from, the share that lose the charge or lead where
    // it no longer can be; null when the board is too large to weigh.
    private static double? FailingShare(Board board)
    {
        if (PositionGraph.Build(new RuleBoard(board), MostTrapPositions) is not { } graph)
        {
            return null;
        }
        var toClear = graph.MovesToClear();
        var (moves, failing) = (0, 0);
        for (var node = 0; node < graph.Count; node++)
        {
            if (toClear[node] <= 0)
            {
                continue;
            }
            foreach (var (_, target) in graph.MovesFrom(node))
            {
                moves++;
                failing += target == PositionGraph.Destroyed || toClear[target] < 0 ? 1 : 0;
            }
        }
        return moves == 0 ? 0 : failing / (double)moves;
    }

    private Shown Happenings(Board board)
    {
        var traces = Replay.Play(new BoardRules(new RuleBoard(board)), _solution).Traces;
        HashSet<MoveEventKind> Kinds(IEnumerable<MoveTrace> moves) =>
            [.. moves.SelectMany(trace => trace.Events.Select(happening => happening.Kind)).Intersect(_groupHappenings)];
        return new Shown(Kinds(traces), Kinds(traces.Take(TeachingMoves)));
    }

    // The moves in which a group's first level shows its new piece.
    private const int TeachingMoves = 3;

    private sealed record Shown(HashSet<MoveEventKind> All, HashSet<MoveEventKind> Early)
    {
        public bool Shows(Shown before) => All.IsSupersetOf(before.All) && Early.IsSupersetOf(before.Early);
    }
}
