using System.Globalization;
using Engine;

/// <summary>The time spent on the level attempt being played: it starts afresh with a new level, a restart and the
/// solution playback, and runs on through undos, redos and a death. The best time each level was cleared in is
/// kept in the store, in milliseconds, while the timer is shown.</summary>
public static class LevelClock
{
    public const string LEVEL_TIMER = "LEVEL_TIMER";
    public const string EVENT_CHANGE_LEVEL_TIMER = "EVENT_CHANGE_LEVEL_TIMER";
    public const string BEST_TIME_PREFIX = "BestTime_";

    public static double Seconds { get; private set; }

    /// <summary>The last clear beat the level's best time before it (a first clear beats nothing).</summary>
    public static bool LastClearBeatBest { get; private set; }

    public static bool TimerShown
    {
        get => ModeFlag.Read(GameSettings.LevelTimer);
        set => ModeFlag.Write(GameSettings.LevelTimer, EVENT_CHANGE_LEVEL_TIMER, value);
    }

    public static string Key(int level) => BEST_TIME_PREFIX + level.ToString(CultureInfo.InvariantCulture);

    public static void Restart() => Seconds = 0d;

    public static void Add(double seconds) => Seconds += seconds;

    // 0 when no clear was timed.
    public static int BestMilliseconds(int level) => World.Current?.Store.GetInt(Key(level)) ?? 0;

    // Only a shorter time replaces the stored one, and only while the player has the timer on: a level played
    // without it was never raced. Saved at once, like the best moves beside it.
    public static void RecordClear(World world, int level)
    {
        LastClearBeatBest = false;
        if (!TimerShown)
        {
            return;
        }
        var time = Milliseconds(Seconds);
        var before = BestMilliseconds(level);
        if (before > 0 && before <= time)
        {
            return;
        }
        world.Store.SetInt(Key(level), time);
        world.Store.Save();
        LastClearBeatBest = before > 0;
    }

    // As the best time is kept.
    public static int Milliseconds(double seconds) => (int)Math.Clamp(Math.Round(seconds * 1000d), 1d, int.MaxValue);

    /// <summary>"0:42", "12:05", "1:02:09": minutes and seconds, with the hours once there are any.</summary>
    public static string Text(double seconds)
    {
        var whole = (long)Math.Floor(Math.Max(0d, seconds));
        var (hours, minutes, rest) = (whole / 3600, whole / 60 % 60, whole % 60);
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours}:{minutes:00}:{rest:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest:00}");
    }

    static LevelClock() => ClassWide.ResetWithEachRun(() => (Seconds, LastClearBeatBest) = (0d, false));
}
