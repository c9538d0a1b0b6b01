using Glowpath.Rules.DeadWeight;
using Glowpath.Rules.Difficulty;
using Glowpath.Rules.Generation;
using Glowpath.Rules.Search;

namespace Glowpath.Rules.Daily;

// A day's board: drawn around a move sequence of the day by the level generator, proven to have no shorter
// solution, stripped of dead weight, and proven again; of the variants, the first whose difficulty lies in the
// weekday's band, else the one nearest it. Every budget counts search states or variants, never seconds, and every
// measure is a count, so the board depends on the date alone.
public sealed record DailyBoard(DateOnly Date, Board Board, Direction[] Solution)
{
    // One variant's drawing; a variant that finds no board of the full length gives way to the next.
    public const long VariantStates = 400_000;
    public const int MostVariants = 48;

    // A board with more positions than this counts as the hardest.
    public const int MostPositions = 200_000;

    public int Par => Solution.Length;

    // Told the share of the variants tried so far, for a progress line; cancellable between variants.
    public static DailyBoard Make(DateOnly date, Action<double>? progress = null, CancellationToken cancel = default)
    {
        var plan = DailyPlan.Of(date);
        DailyBoard? nearest = null;
        var nearestMiss = int.MaxValue;
        for (var variant = 0; variant < MostVariants; variant++)
        {
            cancel.ThrowIfCancellationRequested();
            progress?.Invoke(variant / (double)MostVariants);
            if (Variant(plan, variant) is not { } board)
            {
                continue;
            }
            var miss = plan.Miss(RandomClears(board.Board, plan.Moves));
            if (miss == 0)
            {
                return board;
            }
            if (miss < nearestMiss)
            {
                (nearest, nearestMiss) = (board, miss);
            }
        }
        return nearest ?? throw new InvalidOperationException($"no board for {date:yyyy-MM-dd} in {MostVariants} variants");
    }

    private static DailyBoard? Variant(DailyPlan plan, int variant)
    {
        var solution = plan.Solution(variant);
        var drawn = new LevelGenerator(plan.Level, solution, plan.Seed(variant), new StateBudget(VariantStates),
            new GeneratorTuning(), TextWriter.Null, _ => { }).Generate();
        if (drawn is null || drawn.Shortest != solution.Length)
        {
            return null;
        }
        var (board, _) = new Stripper(solution, [], GroupHappenings.Of(plan.Level), SolutionCheck.ProofStates)
            .Strip(drawn.Board);
        return Proven(board, solution) ? new DailyBoard(plan.Date, board, solution) : null;
    }

    // The random player's clears of its games, from the difficulty measure.
    public static int RandomClears(Board board, int par) =>
        PositionGraph.Build(new RuleBoard(board), MostPositions) is { } graph
            ? (int)Math.Round(BoardDifficulty.Measure(graph, par, BoardDifficulty.Seed).RandomClearRate * BoardDifficulty.RandomGames)
            : 0;

    // The solution clears the board, one playback event a move, and a complete search finds nothing shorter.
    public static bool Proven(Board board, Direction[] solution)
    {
        if (SolutionCheck.Problem(board, solution) is not null)
        {
            return false;
        }
        var shorter = new Solver(new BoardRules(new RuleBoard(board))).Solve(solution.Length - 1,
            SolutionCheck.ProofStates);
        return shorter.Complete && shorter.Shortest is null;
    }
}
