namespace Glowpath.Rules.Generation;

// Chooses each block's playback waits so that every move ends in exactly one advancing event, and a move that ends
// with a block's explosion or its arrival at a door waits for that rather than for the charge's contact.
public static class PlaybackWaits
{
    private const int MostSteps = 8;

    public static List<BoardBlockWaits>? Choose(RuleBoard board, IReadOnlyList<MoveTrace> traces)
    {
        var chosen = new BoardBlockWaits?[board.BlockStarts.Length];
        for (var block = 0; block < chosen.Length; block++)
        {
            var moves = Enumerable.Range(0, traces.Count)
                .Where(move => traces[move].Events.Any(happening => happening.Block == block))
                .ToArray();
            var wanted = moves.Count(move => traces[move].Events.Any(happening => happening.Block == block &&
                happening.Kind is MoveEventKind.BlockExploded or MoveEventKind.BlockAtDoor));
            var cell = board.CellOf(board.BlockStarts[block]);
            BoardBlockWaits? best = null;
            var bestScore = -1;
            foreach (var waits in Options(cell))
            {
                var trial = (BoardBlockWaits?[])chosen.Clone();
                trial[block] = waits;
                var counts = PlaybackEvents.Count(traces, trial, out var fromBlocks);
                if (moves.Any(move => counts[move] != 1))
                {
                    continue;
                }
                var score = moves.Count(move => fromBlocks[move] == 1);
                if (score > bestScore)
                {
                    (best, bestScore) = (waits, score);
                }
            }
            if (bestScore < 0)
            {
                return null;
            }
            chosen[block] = best;
            if (bestScore < wanted)
            {
                // Some block event would end its move unheard; a simpler board is wanted.
                return null;
            }
        }
        return chosen.OfType<BoardBlockWaits>().ToList();
    }

    // No waits first, so a block that needs none gets none.
    private static IEnumerable<BoardBlockWaits?> Options(BoardCell cell)
    {
        yield return null;
        for (byte explosion = 0; explosion <= MostSteps; explosion++)
        {
            for (byte door = 0; door <= MostSteps; door++)
            {
                if (explosion + door > 0)
                {
                    yield return new BoardBlockWaits(cell, explosion == 0 ? null : explosion, door == 0 ? null : door);
                }
            }
        }
    }
}
