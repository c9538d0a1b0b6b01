namespace Glowpath.Rules.Difficulty;

// How hard a board is to read, from its whole position graph. Dead ends are positions from which no move sequence
// clears the board; good first moves keep a shortest solution possible; the random player moves in a random direction
// that changes the board (choosing at random where the move may go two ways) until it clears the board, loses the
// charge, or has made three times the par's moves.
public sealed record BoardDifficulty(int Positions, double DeadEndShare, double ShortestSolutions, int GoodFirstMoves,
    int FirstMoves, double RandomClearRate)
{
    public const int RandomGames = 10_000;

    // The random player's games are the same on every run and machine.
    public const int Seed = 25;
    public const int ParTimes = 3;

    public static BoardDifficulty Measure(PositionGraph graph, int par, int seed)
    {
        var toClear = graph.MovesToClear();
        var firstMoves = graph.MovesFrom(0).Select(move => move.Direction).Distinct().Count();
        var goodFirst = graph.MovesFrom(0)
            .Where(move => move.Target != PositionGraph.Destroyed && toClear[move.Target] == toClear[0] - 1)
            .Select(move => move.Direction).Distinct().Count();
        return new BoardDifficulty(graph.Count, toClear.Count(moves => moves < 0) / (double)graph.Count,
            ShortestWays(graph, toClear), goodFirst, firstMoves, PlayRandomly(graph, par, seed));
    }

    // The number of move sequences of the shortest length from the start, counted back from the cleared positions:
    // each position's count is the sum of those one move nearer the end that it moves to.
    private static double ShortestWays(PositionGraph graph, int[] toClear)
    {
        if (toClear[0] < 0)
        {
            return 0;
        }
        var ways = new double[graph.Count];
        var byDistance = Enumerable.Range(0, graph.Count).Where(node => toClear[node] >= 0 && toClear[node] <= toClear[0])
            .OrderBy(node => toClear[node]);
        foreach (var node in byDistance)
        {
            ways[node] = toClear[node] == 0 ? 1 : graph.MovesFrom(node)
                .Where(move => move.Target != PositionGraph.Destroyed && toClear[move.Target] == toClear[node] - 1)
                .Sum(move => ways[move.Target]);
        }
        return ways[0];
    }

    private static double PlayRandomly(PositionGraph graph, int par, int seed)
    {
        var random = new Random(seed);
        var cleared = 0;
        var directions = new List<Direction>(4);
        var ways = new List<int>();
        for (var game = 0; game < RandomGames; game++)
        {
            var node = 0;
            for (var move = 0; move < ParTimes * par && graph.KindOf(node) == PositionKind.Open; move++)
            {
                directions.Clear();
                foreach (var (direction, _) in graph.MovesFrom(node))
                {
                    if (!directions.Contains(direction))
                    {
                        directions.Add(direction);
                    }
                }
                if (directions.Count == 0)
                {
                    break;
                }
                // A direction first, then where it leads: a move that can go two ways is still one key.
                var chosen = directions[random.Next(directions.Count)];
                ways.Clear();
                ways.AddRange(graph.MovesFrom(node).Where(m => m.Direction == chosen).Select(m => m.Target));
                node = ways[random.Next(ways.Count)];
                if (node == PositionGraph.Destroyed)
                {
                    break;
                }
            }
            if (node != PositionGraph.Destroyed && graph.KindOf(node) == PositionKind.Cleared)
            {
                cleared++;
            }
        }
        return cleared / (double)RandomGames;
    }
}
