namespace Glowpath.Rules.Search;

// One found solution: the moves, and at each the branch the relaxed rules took where a block met a moving hazard.
public sealed record Solution(Direction[] Moves, int[] Choices)
{
    public int Length => Moves.Length;

    public override string ToString() => Directions.Letters(Moves);
}
