namespace Glowpath.Rules.DeadWeight;

// Takes dead weight off a board one piece at a time, judging each against the board as it stands after the removals
// before it: taking one piece away can make another one needed, or open a shortcut that it used to close. Passes
// repeat until one takes nothing away, so every piece left earns its place on the board as it ends.
public sealed class Stripper(IReadOnlyList<Direction> solution, IReadOnlyList<BoardCell> kept,
    IReadOnlySet<MoveEventKind> groupHappenings, int maxStates)
{
    // A piece stays when the judge finds it needed, showing the group's pieces at work (in all the built-in solution's
    // moves, and in its first ones, where a group's first level teaches its piece) or a trap; and when the caller's own
    // check refuses the thinner board.
    public (Board Board, IReadOnlyList<BoardPiece> Removed) Strip(Board board, Func<Board, bool>? accept = null)
    {
        var removed = new List<BoardPiece>();
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var name in RemovablePieces.Of(board).Select(piece => piece.Name).ToList())
            {
                if (RemovablePieces.Of(board).FirstOrDefault(piece => piece.Name == name) is not { } piece
                    || piece.KeptAmong(kept)
                    || new PieceJudge(board, solution, groupHappenings, maxStates).Judge(piece.Without) != Bearing.Dead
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
}
