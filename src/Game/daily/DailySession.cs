using System.Globalization;
using Engine;
using Glowpath.Rules.Daily;

/// <summary>The daily board in play: played as a board of one's own, under the name "Daily 2027-01-04" and with its
/// proven shortest solution as par, coloured as the group its weekday draws from. Its clear records the day in
/// <see cref="DailyRecord"/> and nothing for any level.</summary>
public static class DailySession
{
    public static DailyBoard? Board { get; private set; }

    /// <summary>The game scene plays the daily board: a play-test of exactly its board.</summary>
    public static bool Playing => EditorSession.PlayTesting && Board is { } daily
        && ReferenceEquals(EditorSession.PlayedBoard, daily.Board);

    public static string Name(DateOnly day) =>
        Phrase.GetPhrase(DailyPhrases.DAILY_NAME, day.ToString(DailyRecord.Format, CultureInfo.InvariantCulture));

    /// <summary>The UTC day of the host's wall clock.</summary>
    public static DateOnly Today(World world) => DateOnly.FromDateTime(world.WallClock.Now.UtcDateTime);

    public static void Play(DailyBoard daily)
    {
        Board = daily;
        EditorSession.Open(EditorBoard.From(daily.Board), Name(daily.Date));
        EditorSession.Group = (DailyPlan.Of(daily.Date).Level - 1) / BoardPalette.LevelsPerGroup;
        EditorSession.PlayTest(daily.Board, daily.Solution, playback: false, ScenesList.LABEL_GAME);
    }

    /// <summary>Called as a board of one's own is cleared, with the moves it took.</summary>
    public static void Cleared(World world, int moves)
    {
        if (Playing && Board is { } daily)
        {
            DailyRecord.Record(world.Store, daily.Date, moves, daily.Par);
        }
    }

    static DailySession() => ClassWide.ResetWithEachRun(() => Board = null);
}
