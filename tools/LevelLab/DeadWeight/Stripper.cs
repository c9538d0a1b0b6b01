using Glowpath.Rules;

namespace LevelLab.DeadWeight;

// Takes dead weight off a board one piece at a time, judging each against the board as it stands after the removals
// before it: taking one piece away can make another one needed, or open a shortcut that it used to close. Passes
// repeat until one takes nothing away, so every piece left is needed on the board as it ends.
public sealed class Stripper(int level, IReadOnlyList<BoardCell> lookWalls, int maxStates)
{
    private readonly Direction[] _solution = Directions.Solution(level);

    // A removal is refused too when the built-in solution would play differently (a block that no longer meets its
    // hazard), so the board keeps showing what its group teaches, or when the caller's own check says no.
    public (Board Board, IReadOnlyList<BoardPiece> Removed) Strip(Board board, Func<Board, bool>? accept = null)
    {
        var removed = new List<BoardPiece>();
        var happenings = Happenings(board);
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var name in BoardPieces.Of(board).Select(piece => piece.Name).ToList())
            {
                if (BoardPieces.Of(board).FirstOrDefault(piece => piece.Name == name) is not { } piece
                    || piece.Kind == "wall" && lookWalls.Contains(piece.Cell)
                    || LoadTest.Judge(piece.Without, _solution, maxStates) != Bearing.Dead
                    || Happenings(piece.Without) != happenings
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

    private string Happenings(Board board) => string.Join(' ',
        Replay.Play(new BoardRules(new RuleBoard(board)), _solution).Traces
            .Select(trace => string.Join(',', trace.Events.Select(happening => happening.Kind))));
}
