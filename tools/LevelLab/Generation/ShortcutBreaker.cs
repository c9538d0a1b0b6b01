using LevelLab.Rules;
using LevelLab.Search;

namespace LevelLab.Generation;

// Closes shortcuts: while the search finds a solution shorter than the built-in one, a free cell it slides over or
// stops beside becomes a wall (or, where hazards belong, a hazard). Free cells are never touched by the built-in
// solution, so it plays on unchanged.
public sealed class ShortcutBreaker(GroupStyle style, Random random, int maxStates)
{
    private const int MostRounds = 300;

    public List<int> Placed { get; } = [];

    // The length of the shortest solution left (the target when none is shorter), or null when the search ran out
    // of states and proves nothing.
    public int? Break(Sketch sketch, int target)
    {
        for (var round = 0; round < MostRounds; round++)
        {
            var rules = Embedder.RulesOf(sketch);
            var result = new Solver(rules).Solve(target - 1, maxStates);
            if (!result.Complete)
            {
                return null;
            }
            if (result.Shortest is not { } shortcut)
            {
                return target;
            }
            var spots = Spots(sketch, rules, shortcut);
            if (spots.Count == 0)
            {
                return shortcut.Length;
            }
            var spot = spots[random.Next(spots.Count)];
            sketch.Marks[spot] = style.Hazards && random.NextDouble() < 0.3 ? Mark.Hazard : Mark.Wall;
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
            var result = new Solver(Embedder.RulesOf(sketch)).Solve(shortest - 1, maxStates);
            if (!result.Complete || result.Shortest is not null)
            {
                sketch.Marks[spot] = mark;
            }
        }
    }

    private static List<int> Spots(Sketch sketch, BoardRules rules, Solution shortcut)
    {
        var spots = new HashSet<int>();
        var state = rules.Board.Start;
        var trace = new MoveTrace();
        var width = sketch.Width;
        for (var move = 0; move < shortcut.Length; move++)
        {
            rules.Step(state, shortcut.Moves[move], RuleMode.Relaxed, out state, shortcut.Choices[move], trace);
            spots.UnionWith(trace.Touched);
            var stop = state.Charge;
            spots.UnionWith([stop, stop - 1, stop + 1, stop - width, stop + width]);
        }
        return spots.Where(cell => sketch.Marks[cell] == Mark.Free).ToList();
    }
}
