namespace Glowpath.Rules.DeadWeight;

// A board's structure: the walls joined to its outer ring, side by side through other walls. They draw the room's
// outline (the corners a group cuts off) and the divider between two rooms, which is whole where nothing crosses it;
// that is design, so the dead-weight check judges only the pieces that stand free of it.
public static class BoardStructure
{
    public static IReadOnlySet<BoardCell> Of(Board board)
    {
        var joined = new HashSet<BoardCell>();
        var todo = new Stack<BoardCell>();
        for (var y = 0; y < board.Height; y++)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var onRing = x == 0 || y == 0 || x == board.Width - 1 || y == board.Height - 1;
                if (onRing && joined.Add(new BoardCell(x, y)))
                {
                    todo.Push(new BoardCell(x, y));
                }
            }
        }
        while (todo.TryPop(out var cell))
        {
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = new BoardCell(cell.X + dx, cell.Y + dy);
                if (next.X >= 0 && next.Y >= 0 && next.X < board.Width && next.Y < board.Height
                    && board[next] == BoardTile.Wall && joined.Add(next))
                {
                    todo.Push(next);
                }
            }
        }
        joined.RemoveWhere(cell => cell.X == 0 || cell.Y == 0 || cell.X == board.Width - 1 || cell.Y == board.Height - 1);
        return joined;
    }
}
