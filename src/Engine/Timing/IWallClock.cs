namespace Engine.Timing;

/// <summary>The calendar date and time of day, for what the player sees dated (an achievement earned on a day).
/// Kept apart from <see cref="IClock"/>, which only measures elapsed time, so tests fix the date as they fix time.</summary>
public interface IWallClock
{
    DateTimeOffset Now { get; }
}

/// <summary>The machine's own date and time: with <see cref="SystemClock"/>, the only real clocks in the engine.
/// </summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}

/// <summary>A date that only changes when told.</summary>
public sealed class FixedWallClock(DateTimeOffset now) : IWallClock
{
    public DateTimeOffset Now { get; set; } = now;
}
