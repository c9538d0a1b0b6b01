namespace Glowpath.Rules.Generation;

// A board's solution against it: does it clear it, and does each move end in one playback event.
public static class SolutionCheck
{
    // How many states the search may look at to prove a shipped board has no shorter solution: verify, deadweight
    // and the content tests use it. The largest board, Level_47, needs about 3,400,000.
    public const int ProofStates = 4_000_000;

    // Null when the solution clears the board and playback gets exactly one event per move.
    public static string? Problem(Board board, IReadOnlyList<Direction> solution)
    {
        var rules = new BoardRules(new RuleBoard(board));
        var replay = Replay.Play(rules, solution);
        if (!replay.Clears)
        {
            return replay.Problem;
        }
        var events = PlaybackEvents.Count(replay.Traces, PlaybackEvents.WaitsByBlock(board, rules.Board));
        var wrong = Array.FindIndex(events, count => count != 1);
        return wrong < 0 ? null : $"playback gets {events[wrong]} events in move {wrong + 1}";
    }
}
