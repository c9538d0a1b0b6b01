using System.Globalization;
using Engine.Interface;
using Engine.Objects;

/// <summary>The result window's line of moves: after a level, the moves used against the par in words, with the best
/// count kept for the level; after a board of one's own, the moves against its shortest solution, which may still be
/// being searched for; with the level timer on, the time of the clear beside them. Read every frame while shown, so a par found late and a change of language show at once.</summary>
public sealed class ResultMovesLine : Component
{
    public Label? label;

    private (int Shortest, SearchPhase Search, object? Phrases)? shown;

    protected override void OnEnable() => shown = null;

    protected override void Update()
    {
        var now = (EditorSession.Solution.Length, EditorSession.ParSearch.Phase, Phrase.Phrases);
        if (label is null || now == shown)
        {
            return;
        }
        shown = now;
        label.Text = (DailySession.Playing ? DailyLine() : EditorSession.PlayTesting ? OwnBoardLine() : LevelLine())
            + TimeOfClear();
    }

    /// <summary>" · Time 1:05 · best 0:58" while the level timer is on: the clear's time, then "new best time" when
    /// it beat the level's best before, else that best if it is shorter. A board of one's own keeps no best.</summary>
    public static string TimeText(double seconds, int bestMilliseconds, bool beatBest)
    {
        var line = " · " + Phrase.GetPhrase(StatisticsPhrases.TIME, LevelClock.Text(seconds));
        if (beatBest)
        {
            return line + " · " + Phrase.GetPhrase(StatisticsPhrases.NEW_BEST_TIME);
        }
        return bestMilliseconds > 0 && bestMilliseconds < LevelClock.Milliseconds(seconds)
            ? line + " · " + Phrase.GetPhrase(StatisticsPhrases.BEST_TIME, LevelClock.Text(bestMilliseconds / 1000d))
            : line;
    }

    private static string TimeOfClear() => !LevelClock.TimerShown ? ""
        : EditorSession.PlayTesting ? TimeText(LevelClock.Seconds, 0, false)
        : TimeText(LevelClock.Seconds, LevelClock.BestMilliseconds(MoveHistory.Level), LevelClock.LastClearBeatBest);

    /// <summary>"Moves 15 · Par 13 · 2 over par · New best": the moves in words against the par, then "New best"
    /// when they beat the level's best before, else that best if an earlier clear set it. A first clear has no best
    /// to beat, and a board with no par no words for it.</summary>
    public static string Text(int used, int par, int best, bool beatBest)
    {
        var parts = new List<string> { MoveCounterLabel.Text(used, par) };
        if (par > 0)
        {
            parts.Add(used <= par ? Phrase.GetPhrase(ResultPhrases.AT_PAR) : Phrase.GetPhrase(ResultPhrases.OVER_PAR, used - par));
        }
        if (beatBest)
        {
            parts.Add(Phrase.GetPhrase(ResultPhrases.NEW_BEST));
        }
        else if (best > 0 && best < used)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{Phrase.GetPhrase(PhraseIds.BEST)} {best}"));
        }
        return string.Join(" · ", parts);
    }

    private static string LevelLine()
    {
        var level = MoveHistory.Level;
        return Text(MoveHistory.Count, BestMoves.Par(level), BestMoves.Best(level), BestMoves.LastClearBeatBest);
    }

    // The day's board has a proven par from the start and keeps no best.
    private static string DailyLine() => Text(MoveHistory.Count, EditorSession.Solution.Length, 0, false);

    private static string OwnBoardLine()
    {
        var used = MoveHistory.Count;
        var cleared = used == 1 ? Phrase.GetPhrase(ResultPhrases.CLEARED_IN_ONE) : Phrase.GetPhrase(ResultPhrases.CLEARED_IN, used);
        var shortest = EditorSession.Solution.Length > 0 ? Phrase.GetPhrase(ResultPhrases.SHORTEST, EditorSession.Solution.Length)
            : EditorSession.ParSearch.Phase == SearchPhase.Searching ? Phrase.GetPhrase(ResultPhrases.SHORTEST_SEARCHING)
            : "";
        return shortest.Length > 0 ? cleared + " · " + shortest : cleared;
    }
}
