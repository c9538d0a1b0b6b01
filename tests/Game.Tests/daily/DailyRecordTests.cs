/*
 * Checks DailyRecord against a KeyValueStore holding the cleared days as one comma-separated text.
 * One test reads prepared texts and counts the streak, the other records clears and reads back the
 * totals and the stored text.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Tests.Daily;

public sealed class DailyRecordTests
{
    /// <summary>
    /// A fixed day passed in as today, so the streaks do not depend on the clock.
    /// </summary>
    private static readonly DateOnly Today = new(2027, 1, 10);

    // Days cleared, counted back from today: a streak ends at the first day missed, and lasts through today while
    // yesterday was cleared.
    [Theory]
    [InlineData("", 0)]
    [InlineData("2027-01-10", 1)]
    [InlineData("2027-01-08,2027-01-09,2027-01-10", 3)]
    [InlineData("2027-01-08,2027-01-09", 2)]
    [InlineData("2027-01-07,2027-01-08", 0)]
    [InlineData("2027-01-06,2027-01-08,2027-01-09,2027-01-10", 3)]
    [InlineData("2026-12-31,2027-01-01,garbage,2027-01-02", 0)]
    public void The_streak_counts_the_days_in_a_row_ending_today_or_yesterday(string cleared, int streak)
    {
        var store = new KeyValueStore(new Log());
        store.SetString(DailyRecord.DAILY_CLEARED, cleared);

        Assert.Equal(streak, DailyRecord.Read(store).Streak(Today));
    }

    [Fact]
    public void A_clear_counts_its_day_once_and_in_par_only_within_the_par()
    {
        var store = new KeyValueStore(new Log());
        // Today is first cleared in 7 moves, over the par of 6, and later in 6. The better clear
        // adds today to the days in par but not to the days cleared, so both totals are 2.
        DailyRecord.Record(store, Today, moves: 7, par: 6);
        DailyRecord.Record(store, Today.AddDays(-1), moves: 6, par: 6);
        DailyRecord.Record(store, Today, moves: 6, par: 6);

        var record = DailyRecord.Read(store);
        Assert.Equal((2, 2, 2), (record.DaysCleared, record.DaysInPar, record.Streak(Today)));
        // Days are stored in date order, although today was recorded before yesterday.
        Assert.Equal("2027-01-09,2027-01-10", store.GetString(DailyRecord.DAILY_CLEARED));
    }
}
