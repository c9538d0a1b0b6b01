using Glowpath.Rules.Generation;
using Glowpath.Rules.Search;

namespace Glowpath.Rules.DeadWeight;

// Whether a board still holds its level together without a piece: the built-in solution must clear it as before and
// stay the shortest.
public static class LoadTest
{
    // The same budget as verify, which proves the shipped boards.
    public const int DefaultMaxStates = SolutionCheck.ProofStates;

    public static Bearing Judge(Board without, IReadOnlyList<Direction> solution, int maxStates)
    {
        if (SolutionCheck.Problem(without, solution) is not null)
        {
            return Bearing.BreaksSolution;
        }
        var result = new Solver(new BoardRules(new RuleBoard(without))).Solve(solution.Count - 1, maxStates);
        return result.Shortest is not null ? Bearing.OpensShortcut
            : result.Complete ? Bearing.Dead
            : Bearing.Unknown;
    }
}
