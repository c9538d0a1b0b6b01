namespace Engine.Tests.Support;

/// <summary>A wall clock that always reads the same moment, so names stamped with the time are known beforehand.</summary>
public sealed class FixedWallClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
