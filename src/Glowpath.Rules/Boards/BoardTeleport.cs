// A teleport and the exit cell where it puts what it carries.
public sealed record BoardTeleport(BoardCell Cell, BoardCell Exit);
