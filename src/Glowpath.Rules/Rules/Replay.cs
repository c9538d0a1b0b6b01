namespace Glowpath.Rules;

// A move sequence played on the strict rules, as the player would play it: where it stops being sound, and what each
// move did.
public sealed class Replay
{
    private Replay(IReadOnlyList<MoveTrace> traces, IReadOnlyList<PlayState> states, string? problem)
    {
        Traces = traces;
        States = states;
        Problem = problem;
    }

    public IReadOnlyList<MoveTrace> Traces { get; }

    // The state before the first move, then after each move played.
    public IReadOnlyList<PlayState> States { get; }

    // Null when every move changed the board, nothing was destroyed and the last move lit the last lamp.
    public string? Problem { get; }

    public bool Clears => Problem is null;

    public static Replay Play(BoardRules rules, IReadOnlyList<Direction> moves)
    {
        var board = rules.Board;
        var state = board.Start;
        var traces = new List<MoveTrace>();
        var states = new List<PlayState> { state };
        for (var index = 0; index < moves.Count; index++)
        {
            var trace = new MoveTrace();
            var outcome = rules.Step(state, moves[index], RuleMode.Strict, out var next, 0, trace);
            var place = $"move {index + 1} ({moves[index].Letter()})";
            if (outcome != StepOutcome.Changed)
            {
                var what = outcome == StepOutcome.Wasted ? "changes nothing" : "destroys the charge";
                return new Replay(traces, states, $"{place} {what}");
            }
            traces.Add(trace);
            states.Add(next);
            state = next;
            if (state.Cleared(board) && index < moves.Count - 1)
            {
                return new Replay(traces, states, $"{place} lights the last lamp before the end");
            }
        }
        var problem = state.Cleared(board) ? null : $"{state.DarkLamps(board)} lamps stay dark";
        return new Replay(traces, states, problem);
    }
}
