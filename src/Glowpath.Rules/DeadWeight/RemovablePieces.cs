namespace Glowpath.Rules.DeadWeight;

// Everything inside a board's outer ring that can be taken away one at a time: a piece turned into floor, with the
// links that named it, or a single link of a button to one of several doors, or a block's playback waits. The ring
// itself stays, as a board must be closed, and so does the structure joined to it; so do the lamps: they are what the
// level asks for, and the built-in solution lights every one.
public static class RemovablePieces
{
    public static IEnumerable<BoardPiece> Of(Board board)
    {
        var structure = BoardStructure.Of(board);
        for (var y = 1; y < board.Height - 1; y++)
        {
            for (var x = 1; x < board.Width - 1; x++)
            {
                if (!structure.Contains(new BoardCell(x, y)) && Without(board, new BoardCell(x, y)) is { } piece)
                {
                    yield return piece;
                }
            }
        }
        foreach (var button in board.Buttons.Where(button => button.AdditionalDoors.Count > 0))
        {
            foreach (var door in button.AdditionalDoors.Prepend(button.Door))
            {
                var buttons = board.Buttons.Select(other => other == button ? Unlinked(other, door)! : other);
                yield return new BoardPiece("door link", button.Cell, $"door link {button.Cell} opens {door}",
                    board with { Buttons = new(buttons) }, IsLink: true);
            }
        }
        foreach (var waits in board.BlockWaits)
        {
            yield return new BoardPiece("block waits", waits.Cell, $"block waits {waits.Cell}",
                board with { BlockWaits = new(board.BlockWaits.Where(other => other != waits)) }, IsLink: true);
        }
    }

    // Its kind says whether it may go; the links that name it go with it.
    private static BoardPiece? Without(Board board, BoardCell cell)
    {
        var kind = TileKinds.Of(board[cell]);
        if (!kind.Removable)
        {
            return null;
        }
        var floored = Floored(board, cell) with
        {
            Buttons = new(board.Buttons.Where(button => button.Cell != cell)),
            MovingHazards = new(board.MovingHazards.Where(hazard => hazard.Cell != cell)),
            BlockWaits = new(board.BlockWaits.Where(waits => waits.Cell != cell)),
        };
        var without = WithoutDoor(WithoutTeleport(floored, cell), cell);
        return new BoardPiece(kind.Words, cell, $"{kind.Words} {cell}", without);
    }

    // An exit no other teleport leads to goes with its teleport, as a file may not hold one.
    private static Board WithoutTeleport(Board board, BoardCell cell)
    {
        if (board.Teleports.FirstOrDefault(teleport => teleport.Cell == cell) is not { Exit: var exit })
        {
            return board;
        }
        var teleports = board.Teleports.Where(teleport => teleport.Cell != cell).ToList();
        var left = board with { Teleports = new(teleports) };
        return teleports.Any(teleport => teleport.Exit == exit) ? left : Floored(left, exit);
    }

    // A button that opened only this door has nothing left to do and goes with it.
    private static Board WithoutDoor(Board board, BoardCell cell)
    {
        var buttons = board.Buttons.Select(button => Unlinked(button, cell)).ToList();
        var emptied = board.Buttons.Where((_, index) => buttons[index] is null).Select(button => button.Cell);
        var left = board with { Buttons = new(buttons.OfType<BoardButton>()) };
        return emptied.Aggregate(left, Floored);
    }

    // The button without its link to the door; null when it opens nothing else.
    private static BoardButton? Unlinked(BoardButton button, BoardCell door)
    {
        var doors = button.AdditionalDoors.Prepend(button.Door).Where(cell => cell != door).ToList();
        return doors.Count == 0 ? null : new BoardButton(button.Cell, doors[0], new(doors.Skip(1)));
    }

    private static Board Floored(Board board, BoardCell cell)
    {
        var tiles = board.Tiles.ToArray();
        tiles[cell.Y * board.Width + cell.X] = BoardTile.Floor;
        return board with { Tiles = new(tiles) };
    }
}
