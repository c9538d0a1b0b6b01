using Glowpath.Rules;
using LevelHelper;

// The solution table in the rules' directions, so a built-in solution can be replayed and searched against.
public static class SolutionDirections
{
    extension(Directions)
    {
        public static Direction[] Solution(int level) => HelpersData.GetVectors(level).Select(DirectionOf).ToArray();
    }

    private static Direction DirectionOf(HelpersData.VMove move) => move switch
    {
        HelpersData.VMove.Left => Direction.Left,
        HelpersData.VMove.Rihgt => Direction.Right,
        HelpersData.VMove.Up => Direction.Up,
        HelpersData.VMove.Down => Direction.Down,
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, "a solution holds no empty move"),
    };
}
