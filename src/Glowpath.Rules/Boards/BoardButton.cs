// A door button and the doors it opens: `door` first, then `additionalDoors` in order.
public sealed record BoardButton(BoardCell Cell, BoardCell Door, BoardList<BoardCell> AdditionalDoors);
