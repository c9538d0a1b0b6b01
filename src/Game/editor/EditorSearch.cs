using Glowpath.Rules;
using Glowpath.Rules.Search;

// The shortest solution of the board being edited, searched off the main thread so editing never waits. Each new
// board cancels the search before it; the result is taken on the main thread by Poll, and only the latest search's.
public sealed class EditorSearch : IDisposable
{
    public const int MaxStates = 4_000_000;

    private readonly BackgroundJob<SearchResult> job = new();
    private Solver? solver;

    public SearchPhase Phase { get; private set; } = SearchPhase.Refused;

    public int States { get; private set; }

    public Solution? Shortest { get; private set; }

    /// <summary>Why the last search broke down, for the log.</summary>
    public string? Failure { get; private set; }

    /// <summary>No search is running off the main thread; the next Poll takes the result of the last one. A scripted
    /// player waits for it, so its runs do not depend on how fast the machine searches.</summary>
    public bool Idle => job.Idle;

    public void Start(Board board)
    {
        Cancel();
        Solver current;
        try
        {
            current = new Solver(new BoardRules(new RuleBoard(board)));
        }
        catch (NotSupportedException tooMany)
        {
            // More pieces than a play state holds: the board still plays, the search cannot follow it.
            (Shortest, States, Phase, Failure) = (null, 0, SearchPhase.Failed, tooMany.Message);
            return;
        }
        (solver, Shortest, States, Phase) = (current, null, 0, SearchPhase.Searching);
        job.Start(token => current.Solve(maxStates: MaxStates, cancel: token));
    }

    /// <summary>Nothing to search: the board is not a level yet.</summary>
    public void Refuse()
    {
        Cancel();
        (Shortest, States, Phase) = (null, 0, SearchPhase.Refused);
    }

    /// <summary>The player's stop: the states counted so far stay shown.</summary>
    public void Stop()
    {
        if (Phase != SearchPhase.Searching)
        {
            return;
        }
        States = solver?.StatesSoFar ?? States;
        Cancel();
        Phase = SearchPhase.Stopped;
    }

    /// <summary>Called once a frame on the main thread.</summary>
    public void Poll()
    {
        if (Phase != SearchPhase.Searching)
        {
            return;
        }
        if (job.TakeEnded() is not { } task)
        {
            States = solver?.StatesSoFar ?? 0;
            return;
        }
        if (task.IsCompletedSuccessfully)
        {
            var result = task.Result;
            (Shortest, States) = (result.Shortest, result.States);
            Phase = result.Shortest is not null ? SearchPhase.Found
                : result.Complete ? SearchPhase.NoSolution : SearchPhase.GaveUp;
        }
        else
        {
            Failure = task.Exception?.GetBaseException().Message;
            Phase = task.IsCanceled ? SearchPhase.Stopped : SearchPhase.Failed;
        }
    }

    /// <summary>Waits for the running search, for tests and tools that need its answer now.</summary>
    public void WaitForResult()
    {
        job.Wait();
        Poll();
    }

    public void Dispose() => job.Dispose();

    // The old search runs on to its next check and is then dropped unseen.
    private void Cancel() => job.Cancel();
}
