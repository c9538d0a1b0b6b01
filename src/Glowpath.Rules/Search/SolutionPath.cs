namespace Glowpath.Rules.Search;

// Where a position stands on a known solution. The moves still to play from a position the solution passes through
// clear the board, so their count is a length the shortest way from there cannot exceed.
public static class SolutionPath
{
    // Null when the solution does not clear the board or never passes through the position.
    public static int? MovesLeft(BoardRules rules, IReadOnlyList<Direction> solution, PlayState position)
    {
        var replay = Replay.Play(rules, solution);
        var relevance = new Relevance(rules.Board);
        if (!replay.Clears || relevance.Forget(position) is not { } here)
        {
            return null;
        }
        // States that differ only in what can no longer matter play on alike, so they stand on the path alike.
        int? left = null;
        for (var index = 0; index < replay.States.Count; index++)
        {
            if (relevance.Forget(replay.States[index]) == here)
            {
                left = solution.Count - index;
            }
        }
        return left;
    }
}
