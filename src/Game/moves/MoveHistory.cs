using AchievementsGame;
using Glowpath.Rules;

/// <summary>The moves of the level attempt being played, each with the physics step it was taken on, counted from
/// the moment the level's board was built. Class-wide, so it outlives the reload of the game scene that an undo or a
/// death brings.</summary>
public static class MoveHistory
{
    public readonly record struct Move(Direction Direction, long Step);

    private static readonly List<Move> moves = [];
    private static readonly Dictionary<string, int> countsAtStart = new(StringComparer.Ordinal);
    private static List<Move>? deadAttempt;
    private static List<Move>? pendingReplay;
    private static bool died;

    public static int Level { get; private set; }

    /// <summary>The moves on the board now; undone ones are gone.</summary>
    public static IReadOnlyList<Move> Moves => moves;

    public static int Count => moves.Count;

    /// <summary>The physics step count when the level's board was built.</summary>
    public static long LevelStartStep { get; set; }

    /// <summary>True while an undo replays the moves that stay.</summary>
    public static bool Replaying { get; internal set; }

    /// <summary>The step the undone move was taken on: the replay runs up to it, so the board is as the player left
    /// it, moving hazards included.</summary>
    public static long ReplayUntil { get; private set; }

    public static bool CanUndo => moves.Count > 0 || deadAttempt is { Count: > 0 };

    // Called when the game scene comes up. A reload after an undo replays; one after a death keeps the lost attempt
    // so an undo can bring the charge back; any other (a restart, the next level, playback) starts afresh.
    public static bool BeginAttempt(int level, bool playback)
    {
        var replay = pendingReplay;
        pendingReplay = null;
        var lost = died && level == Level && !playback ? [.. moves] : (List<Move>?)null;
        died = false;
        moves.Clear();
        if (replay is not null && level == Level && !playback)
        {
            moves.AddRange(replay);
            return true;
        }
        deadAttempt = lost;
        if (lost is null)
        {
            Level = level;
            TakeCountsAtStart();
        }
        return false;
    }

    public static void Add(Direction direction, long step)
    {
        moves.Add(new Move(direction, step));
        // A new attempt has begun on the fresh board: the lost one can no longer be undone into.
        deadAttempt = null;
    }

    public static void Died() => died = true;

    // The moves to replay after taking back the last one; false when there is none.
    public static bool Undo()
    {
        var source = moves.Count > 0 ? moves : deadAttempt;
        if (source is not { Count: > 0 })
        {
            return false;
        }
        ReplayUntil = source[^1].Step;
        pendingReplay = source[..^1];
        deadAttempt = null;
        // The replay counts again what the moves that stay earned; the undone ones earned nothing.
        foreach (var (key, count) in countsAtStart)
        {
            AchievementsData.RestoreCount(key, count);
        }
        return true;
    }

    private static void TakeCountsAtStart()
    {
        countsAtStart.Clear();
        foreach (var key in AchievementsData.ListAllAchs.Keys)
        {
            countsAtStart[key] = AchievementsData.GetCurrentNumAction(key);
        }
    }

    static MoveHistory() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        moves.Clear();
        countsAtStart.Clear();
        deadAttempt = null;
        pendingReplay = null;
        died = false;
        Level = 0;
        LevelStartStep = 0;
        Replaying = false;
        ReplayUntil = 0;
    }
}
