namespace Engine.Timing;

/// <summary>Something a routine can wait for: yield one of these (or null for the next frame) from a routine.</summary>
public abstract class Wait
{
    /// <summary>Resume after the next physics step. Shared: it carries no state.</summary>
    public static readonly WaitForFixedStep FixedStep = new();

    /// <summary>Resume after this frame has been drawn. Shared: it carries no state.</summary>
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}

public sealed class WaitForFixedStep : Wait
{
    internal WaitForFixedStep() { }
}

public sealed class WaitForEndOfFrame : Wait
{
    internal WaitForEndOfFrame() { }
}

/// <summary>Waits seconds of scaled time, counted from the moment it is yielded.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits seconds of real time. Made once and reused: the wait starts when it is yielded after
/// construction or after <see cref="Restart"/>; yielded again without a restart, it is already over.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    internal double? StartedAt;

    public float Seconds { get; } = seconds;

    public void Restart() => StartedAt = null;
}

/// <summary>Work the engine does in the background (a scene or resource load) that a routine can wait for.</summary>
public interface IBackgroundOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
