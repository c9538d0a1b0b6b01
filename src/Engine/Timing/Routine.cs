using Engine.Objects;

namespace Engine.Timing;

/// <summary>A resumable routine: an iterator that yields what it waits for. Held as a handle to stop it.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<object?> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator<object?> Body { get; }
    internal WaitKind Kind;
    internal long ReadyAt;
    internal double Due;
    internal object? Awaited;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it is never resumed again. Stopping a finished routine does nothing.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        Owner.Routines?.Remove(this);
        Body.Dispose();
    }

    /// <summary>A handle that has already finished, given when a routine cannot start.</summary>
    internal static Routine Finished(Component owner)
    {
        var routine = new Routine(owner, Enumerable.Empty<object?>().GetEnumerator());
        routine.IsRunning = false;
        return routine;
    }
}

internal enum WaitKind
{
    NextFrame,
    FixedStep,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Other,
}
