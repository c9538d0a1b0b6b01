using Glowpath.Rules;
using LevelHelper;

// The solution table in the rules' directions, so a built-in solution can be replayed and searched against.
public static class SolutionDirections
{
    extension(Directions)
    {
        public static Direction[] Solution(int level) => HelpersData.GetVectors(level).Select(DirectionOf).ToArray();
    }

    /// <summary>A move of the rules as the solution table writes it, for playing a solution stated elsewhere (a
    /// pack's) on the game.</summary>
    public static HelpersData.VMove MoveOf(Direction direction) => direction switch
    {
        Direction.Left => HelpersData.VMove.Left,
        Direction.Right => HelpersData.VMove.Rihgt,
        Direction.Up => HelpersData.VMove.Up,
        _ => HelpersData.VMove.Down,
    };

    private static Direction DirectionOf(HelpersData.VMove move) => move switch
    {
        HelpersData.VMove.Left => Direction.Left,
        HelpersData.VMove.Rihgt => Direction.Right,
        HelpersData.VMove.Up => Direction.Up,
        HelpersData.VMove.Down => Direction.Down,
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, "a solution holds no empty move"),
    };
}
