using Glowpath.Rules.Search;

namespace Glowpath.Rules.Generation;

// Closes one shortcut: a free cell it slides over or stops beside becomes a wall (or, where hazards belong, a
// hazard). Free cells are never touched by the built-in solution, so it plays on unchanged.
public sealed class ShortcutCloser(GroupStyle style, Random random)
{
    // The cell closed, or -1 when the shortcut runs over decided cells only.
    public int Close(Sketch sketch, BoardRules rules, Solution shortcut)
    {
        var spots = Spots(sketch, rules, shortcut);
        if (spots.Count == 0)
        {
            return -1;
        }
        // Mostly beside a wall already there, so walls grow into shapes instead of scattering.
        var touching = spots.Where(spot => Neighbours(sketch, spot).Any(cell => sketch.Marks[cell] == Mark.Wall)).ToList();
        var pool = touching.Count > 0 && random.NextDouble() < 0.7 ? touching : spots;
        var spot = pool[random.Next(pool.Count)];
        // A hazard takes a bit of the play state; a wall does not.
        var hazard = style.Hazards && sketch.StateBits < RuleBoard.StateBits && random.NextDouble() < 0.2;
        sketch.Marks[spot] = hazard ? Mark.Hazard : Mark.Wall;
        return spot;
    }

    private static int[] Neighbours(Sketch sketch, int cell) => [cell - 1, cell + 1, cell - sketch.Width, cell + sketch.Width];

    private static List<int> Spots(Sketch sketch, BoardRules rules, Solution shortcut)
    {
        var spots = new HashSet<int>();
        var state = rules.Board.Start;
        var trace = new MoveTrace();
        for (var move = 0; move < shortcut.Length; move++)
        {
            rules.Step(state, shortcut.Moves[move], RuleMode.Relaxed, out state, shortcut.Choices[move], trace);
            spots.UnionWith(trace.Touched);
            var stop = state.Charge;
            spots.Add(stop);
            spots.UnionWith(Neighbours(sketch, stop));
        }
        return spots.Where(cell => sketch.Marks[cell] == Mark.Free).ToList();
    }
}
