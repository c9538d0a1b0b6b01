namespace Glowpath.Rules.DeadWeight;

// One thing a board could do without, and the board as it would stand without it. A link names the cell of the piece
// it belongs to.
public sealed record BoardPiece(string Kind, BoardCell Cell, string Name, Board Without, bool IsLink = false)
{
    public bool KeptAmong(IReadOnlyList<BoardCell> kept) => !IsLink && kept.Contains(Cell);
}
