using Glowpath.Rules;
using Glowpath.Rules.DeadWeight;

namespace LevelLab.DeadWeight;

// Every piece of one board judged on its own: what taking it away would do. The walls of its structure are counted
// apart and never judged.
public sealed record LevelAudit(int Level, IReadOnlyList<(BoardPiece Piece, Bearing Bearing)> Pieces,
    IReadOnlyList<BoardCell> Kept, int StructureWalls)
{
    public static LevelAudit Of(int level, Board board, IReadOnlyList<Direction> solution,
        IReadOnlyList<BoardCell> kept, int maxStates)
    {
        var judge = new PieceJudge(board, solution, GroupHappenings.Of(level), maxStates);
        var judged = RemovablePieces.Of(board).AsParallel().AsOrdered()
            .Select(piece => (piece, judge.Judge(piece.Without)))
            .ToList();
        return new LevelAudit(level, judged, kept, BoardStructure.Of(board).Count);
    }

    // The rules play a move once the one before has settled, the playback sends it as soon as that move's event
    // comes: a piece the rules can spare may still keep a pushed block in time, so the game has the last word.
    public LevelAudit ConfirmedBy(Func<Board, bool> gamePlays) => this with
    {
        Pieces = [.. Pieces.Select(judged => judged.Bearing == Bearing.Dead && !gamePlays(judged.Piece.Without)
            ? (judged.Piece, Bearing.BreaksGame)
            : judged)],
    };

    public IEnumerable<BoardPiece> Dead => Pieces
        .Where(judged => judged.Bearing == Bearing.Dead && !judged.Piece.KeptAmong(Kept))
        .Select(judged => judged.Piece);

    public IEnumerable<BoardPiece> Unknown =>
        Pieces.Where(judged => judged.Bearing == Bearing.Unknown).Select(judged => judged.Piece);
}
