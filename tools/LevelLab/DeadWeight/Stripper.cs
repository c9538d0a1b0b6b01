using Glowpath.Rules;

namespace LevelLab.DeadWeight;

// Takes dead weight off a board one piece at a time, judging each against the board as it stands after the removals
// before it: taking one piece away can make another one needed, or open a shortcut that it used to close. Passes
// repeat until one takes nothing away, so every piece left is needed on the board as it ends.
public sealed class Stripper(IReadOnlyList<Direction> solution, IReadOnlyList<BoardCell> kept,
    IReadOnlySet<MoveEventKind> groupHappenings, int maxStates)
{
    // A removal is refused too when the built-in solution would no longer show something the group's own pieces do
    // (a block meeting a hazard, in the group of blocks), in all or in its first moves, where a group's first level
    // teaches its piece; and when the caller's own check says no.
    public (Board Board, IReadOnlyList<BoardPiece> Removed) Strip(Board board, Func<Board, bool>? accept = null)
    {
        var removed = new List<BoardPiece>();
        var happenings = Happenings(board);
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var name in RemovablePieces.Of(board).Select(piece => piece.Name).ToList())
            {
                if (RemovablePieces.Of(board).FirstOrDefault(piece => piece.Name == name) is not { } piece
                    || piece.KeptAmong(kept)
                    || LoadTest.Judge(piece.Without, solution, maxStates) != Bearing.Dead
                    || !Happenings(piece.Without).Shows(happenings)
                    || accept?.Invoke(piece.Without) == false)
                {
                    continue;
                }
                board = piece.Without;
                removed.Add(piece);
                changed = true;
            }
        }
        return (board, removed);
    }

    private Shown Happenings(Board board)
    {
        var traces = Replay.Play(new BoardRules(new RuleBoard(board)), solution).Traces;
        HashSet<MoveEventKind> Kinds(IEnumerable<MoveTrace> moves) =>
            [.. moves.SelectMany(trace => trace.Events.Select(happening => happening.Kind)).Intersect(groupHappenings)];
        return new Shown(Kinds(traces), Kinds(traces.Take(TeachingMoves)));
    }

    // The moves in which a group's first level shows its new piece.
    private const int TeachingMoves = 3;

    private sealed record Shown(HashSet<MoveEventKind> All, HashSet<MoveEventKind> Early)
    {
        public bool Shows(Shown before) => All.IsSupersetOf(before.All) && Early.IsSupersetOf(before.Early);
    }
}
