namespace Glowpath.Rules;

// How many advancing events solution playback would receive in each move. The charge reports each contact, a
// teleport reports its end, and a block with waits takes over the report for its counted steps: each contact of the
// charge with it and each of its door arrivals (doors and buttons are named as doors) raises its door count, the
// contacts and its explosion raise its explosion count, and a wait that has reached its number reports.
public static class PlaybackEvents
{
    // The board's waits in the rules' block order; a block without waits has none.
    public static BoardBlockWaits?[] WaitsByBlock(Board board, RuleBoard rules) =>
        rules.BlockStarts
            .Select(start => board.BlockWaits.FirstOrDefault(waits => rules.IndexOf(waits.Cell) == start))
            .ToArray();

    public static int[] Count(IReadOnlyList<MoveTrace> traces, IReadOnlyList<BoardBlockWaits?> waits) =>
        Count(traces, waits, out _);

    // fromBlocks counts, per move, the events reported by blocks rather than by the charge.
    public static int[] Count(IReadOnlyList<MoveTrace> traces, IReadOnlyList<BoardBlockWaits?> waits,
        out int[] fromBlocks)
    {
        fromBlocks = new int[traces.Count];
        var explosionSteps = new int[waits.Count];
        var doorSteps = new int[waits.Count];
        var counts = new int[traces.Count];
        for (var move = 0; move < traces.Count; move++)
        {
            foreach (var happening in traces[move].Events)
            {
                var block = happening.Block;
                var wait = block >= 0 ? waits[block] : null;
                var reported = happening.Kind switch
                {
                    MoveEventKind.ChargeTeleported => 1,
                    MoveEventKind.ChargeContact when block < 0 => 1,
                    MoveEventKind.ChargeContact or MoveEventKind.BlockStruckCharge =>
                        Raise(ref explosionSteps[block], wait?.StepsBeforeExplosion) |
                        Raise(ref doorSteps[block], wait?.StepsBeforeOpenDoor) ? 0 : 1,
                    MoveEventKind.BlockAtDoor => Raise(ref doorSteps[block], wait?.StepsBeforeOpenDoor) ? 1 : 0,
                    MoveEventKind.BlockExploded => Raise(ref explosionSteps[block], wait?.StepsBeforeExplosion) ? 1 : 0,
                    _ => 0,
                };
                counts[move] += reported;
                if (happening.Kind is MoveEventKind.BlockAtDoor or MoveEventKind.BlockExploded)
                {
                    fromBlocks[move] += reported;
                }
            }
        }
        return counts;
    }

    // A count only grows while below its number, and reports once it has reached it.
    private static bool Raise(ref int steps, byte? limit)
    {
        if (limit is not { } reach)
        {
            return false;
        }
        if (steps < reach)
        {
            steps++;
        }
        return steps >= reach;
    }
}
