using System.Diagnostics;

namespace Engine.Timing;

/// <summary>The real clock: seconds since some fixed moment. Injected so tests run simulated time at full speed.</summary>
public interface IClock
{
    double Seconds { get; }
}

// The one place the engine reads real time; everything else is handed an IClock.
#pragma warning disable RS0030
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}
#pragma warning restore RS0030

/// <summary>A clock that only moves when told; the headless host advances it by one frame's length per frame.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
