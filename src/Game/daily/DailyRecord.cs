using System.Globalization;
using Engine.Storage;

/// <summary>The days whose daily board the player has cleared, and cleared within its par, as the store keeps them
/// (each key a list of UTC dates), and the streak: the cleared days in a row that end today or yesterday, so a
/// streak lasts until a whole day passes without a clear.</summary>
public sealed class DailyRecord
{
    public const string DAILY_CLEARED = "daily_cleared";
    public const string DAILY_IN_PAR = "daily_in_par";

    private readonly SortedSet<DateOnly> cleared;
    private readonly SortedSet<DateOnly> inPar;

    private DailyRecord(SortedSet<DateOnly> cleared, SortedSet<DateOnly> inPar) =>
        (this.cleared, this.inPar) = (cleared, inPar);

    public int DaysCleared => cleared.Count;

    public int DaysInPar => inPar.Count;

    public IReadOnlyCollection<DateOnly> Cleared => cleared;

    public static DailyRecord Read(KeyValueStore store) =>
        new(Dates(store.GetString(DAILY_CLEARED)), Dates(store.GetString(DAILY_IN_PAR)));

    public int Streak(DateOnly today)
    {
        var day = cleared.Contains(today) ? today : today.AddDays(-1);
        var streak = 0;
        for (; cleared.Contains(day); day = day.AddDays(-1))
        {
            streak++;
        }
        return streak;
    }

    /// <summary>A clear of the day's board in so many moves; saved at once, as a level's progress is.</summary>
    public static void Record(KeyValueStore store, DateOnly day, int moves, int par)
    {
        var record = Read(store);
        record.cleared.Add(day);
        if (par > 0 && moves <= par)
        {
            record.inPar.Add(day);
        }
        store.SetString(DAILY_CLEARED, Text(record.cleared));
        store.SetString(DAILY_IN_PAR, Text(record.inPar));
        store.Save();
    }

    // A damaged entry is left out rather than costing the player the rest.
    private static SortedSet<DateOnly> Dates(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(word => DateOnly.TryParseExact(word, Format, CultureInfo.InvariantCulture, DateTimeStyles.None,
                out var day) ? day : (DateOnly?)null)
            .OfType<DateOnly>()];

    private static string Text(IEnumerable<DateOnly> days) =>
        string.Join(',', days.Select(day => day.ToString(Format, CultureInfo.InvariantCulture)));

    public const string Format = "yyyy-MM-dd";
}
