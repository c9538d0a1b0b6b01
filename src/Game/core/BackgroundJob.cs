/// <summary>Work done off the main thread, of which only the latest counts: starting again or cancelling drops the
/// work before, which runs on to its next check of the token and is then dropped unseen. Its end is handed to the main
/// thread once, by <see cref="TakeEnded"/>.</summary>
public sealed class BackgroundJob<T> : IDisposable
{
    private CancellationTokenSource? cancel;
    private Task<T>? task;

    /// <summary>Work has started and its end is not yet taken.</summary>
    public bool Running => task is not null;

    /// <summary>Nothing runs off the main thread; an end may still wait to be taken.</summary>
    public bool Idle => task is not { IsCompleted: false };

    public void Start(Func<CancellationToken, T> work)
    {
        Cancel();
        var source = new CancellationTokenSource();
        cancel = source;
        var token = source.Token;
        task = Task.Run(() => work(token), token);
    }

    /// <summary>The ended work, once: null while it runs or when nothing was started.</summary>
    public Task<T>? TakeEnded()
    {
        if (task is not { IsCompleted: true } ended)
        {
            return null;
        }
        task = null;
        return ended;
    }

    /// <summary>Waits for the running work, for tests and tools that need its answer now.</summary>
    public void Wait()
    {
        try
        {
            task?.Wait();
        }
        catch (AggregateException)
        {
            // The ended task itself tells what went wrong.
        }
    }

    public void Cancel()
    {
        cancel?.Cancel();
        cancel?.Dispose();
        cancel = null;
        task = null;
    }

    public void Dispose() => Cancel();
}
