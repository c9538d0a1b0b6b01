/*
 * Names the four moves and turns each into a cell offset or a letter.
 */
namespace Glowpath.Rules;

public enum Direction
{
    Left,
    Right,
    Up,
    Down,
}

public static class Directions
{
    public static readonly Direction[] All = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    // World y counts upward, as board cells do.
    public static (int Dx, int Dy) Delta(this Direction direction) => direction switch
    {
        Direction.Left => (-1, 0),
        Direction.Right => (1, 0),
        Direction.Up => (0, 1),
        _ => (0, -1),
    };

    /// <summary>
    /// The letters follow the enum's order, so Up, value 2, gives 'U'; reorder one and the other
    /// must follow.
    /// </summary>
    public static char Letter(this Direction direction) => "LRUD"[(int)direction];

    public static string Letters(IEnumerable<Direction> moves) => string.Join(' ', moves.Select(Letter));
}
