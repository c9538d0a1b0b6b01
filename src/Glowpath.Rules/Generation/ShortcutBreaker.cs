using Glowpath.Rules.Search;

namespace Glowpath.Rules.Generation;

// Closes shortcuts on a drawn board while the search finds a solution shorter than the built-in one, then opens
// again the cells that turn out not to be needed.
public sealed class ShortcutBreaker(ShortcutCloser closer, Random random, int maxStates, StateBudget budget)
{
    private const int MostRounds = 300;

    public List<int> Placed { get; } = [];

    // The length of the shortest solution left (the target when none is shorter), or null when the search ran out
    // of states or the budget was spent, and proves nothing. When the search to the target is too big, the board is taken if no
    // solution is shorter than the floor, and the floor is what it gives.
    public int? Break(Sketch sketch, int target, int floor)
    {
        for (var round = 0; round < MostRounds && !budget.Spent; round++)
        {
            var rules = Embedder.RulesOf(sketch);
            var result = Search(rules, target - 1);
            if (!result.Complete)
            {
                return floor < target ? Break(sketch, floor, floor) : null;
            }
            if (result.Shortest is not { } shortcut)
            {
                return target;
            }
            var spot = closer.Close(sketch, rules, shortcut);
            if (spot < 0)
            {
                return shortcut.Length;
            }
            Placed.Add(spot);
        }
        return null;
    }

    // Opens placed cells again where no shortcut comes back, for a roomier board.
    public void Reopen(Sketch sketch, int shortest)
    {
        var order = Placed.ToArray();
        random.Shuffle(order);
        foreach (var spot in order)
        {
            var mark = sketch.Marks[spot];
            sketch.Marks[spot] = Mark.Free;
            var result = Search(Embedder.RulesOf(sketch), shortest - 1);
            if (!result.Complete || result.Shortest is not null)
            {
                sketch.Marks[spot] = mark;
            }
        }
    }

    private SearchResult Search(BoardRules rules, int depth)
    {
        var result = new Solver(rules).Solve(depth, maxStates);
        budget.Spend(result.States);
        return result;
    }
}
