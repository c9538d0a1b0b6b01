using Engine.Rendering;

/// <summary>The link symbols each linked piece of a board wears, top first: a button and the doors it opens share a
/// digit, so a door opened by two buttons wears two; teleports and the exit they lead to share a shape, one per exit.
/// The level scene and the editor's grid both read this list, so a board shows its links the same in both.</summary>
public static class BoardLinkSymbols
{
    public enum Piece
    {
        Button,
        Door,
        Teleport,
        Exit,
    }

    public readonly record struct Linked(BoardCell Cell, Piece Piece, IReadOnlyList<string> Symbols);

    /// <summary>A button and its doors wear the doors' colour, a teleport and its exit the teleports'.</summary>
    public static Color ColourOf(Piece piece, BoardPalette palette) =>
        piece is Piece.Button or Piece.Door ? palette.Door : palette.Teleport;

    public static List<Linked> Of(Board board)
    {
        var linked = new List<Linked>();
        var doors = new Dictionary<BoardCell, List<string>>();
        for (var i = 0; i < board.Buttons.Count; i++)
        {
            var link = board.Buttons[i];
            var digit = BoardMarks.Digit(i);
            linked.Add(new Linked(link.Cell, Piece.Button, [digit]));
            foreach (var door in link.AdditionalDoors.Prepend(link.Door))
            {
                if (!doors.TryGetValue(door, out var symbols))
                {
                    doors[door] = symbols = new List<string>();
                }
                if (!symbols.Contains(digit))
                {
                    symbols.Add(digit);
                }
            }
        }
        linked.AddRange(doors.Select(door => new Linked(door.Key, Piece.Door, door.Value)));
        var exitOrder = board.Teleports.Select(link => link.Exit).Distinct().ToList();
        linked.AddRange(board.Teleports.Select(link =>
            new Linked(link.Cell, Piece.Teleport, [BoardMarks.LinkShape(exitOrder.IndexOf(link.Exit))])));
        linked.AddRange(exitOrder.Select((exit, i) => new Linked(exit, Piece.Exit, [BoardMarks.LinkShape(i)])));
        return linked;
    }
}
