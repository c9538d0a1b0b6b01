using AchievementsGame;
using Glowpath.Rules;

/// <summary>The moves of the level attempt being played, each with the physics step it was taken on, counted from
/// the moment the level's board was built, and the moves taken back that a redo can put back. Class-wide, so it
/// outlives the reload of the game scene that an undo, a redo or a death brings.</summary>
public static class MoveHistory
{
    public readonly record struct Move(Direction Direction, long Step);

    // A move taken back, with the step the undo was asked on: the board a redo gives back is the one the undo left.
    private readonly record struct Undone(Move Move, long At);

    private static readonly List<Move> moves = [];
    private static readonly List<Undone> undone = [];
    private static readonly Dictionary<string, int> countsAtStart = new(StringComparer.Ordinal);
    private static List<Move>? deadAttempt;
    private static List<Move>? pendingReplay;
    private static bool died;

    public static int Level { get; private set; }

    /// <summary>The moves on the board now; undone ones are gone.</summary>
    public static IReadOnlyList<Move> Moves => moves;

    public static int Count => moves.Count;

    /// <summary>Whether a move taken back waits to be put back.</summary>
    public static bool CanRedo => undone.Count > 0;

    /// <summary>The physics step count when the level's board was built.</summary>
    public static long LevelStartStep { get; set; }

    /// <summary>True while an undo or a redo replays the moves on the board.</summary>
    public static bool Replaying { get; internal set; }

    /// <summary>The step the replay runs up to, so the board is as the player left it, moving hazards included: the
    /// step the undone move was taken on, or the one the undo a redo reverses was asked on.</summary>
    public static long ReplayUntil { get; private set; }

    // Called when the game scene comes up. A reload after an undo or a redo replays; one after a death keeps the lost
    // attempt so an undo can bring the charge back; any other (a restart, the next level, playback) starts afresh.
    // Only a replay keeps what can be redone.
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
        undone.Clear();
        deadAttempt = lost;
        if (lost is null)
        {
            Level = level;
            TakeCountsAtStart();
            LevelClock.Restart();
        }
        return false;
    }

    public static void Add(Direction direction, long step)
    {
        moves.Add(new Move(direction, step));
        // A new attempt has begun on the fresh board: the lost one can no longer be undone into. A new move also
        // leaves no place for the moves taken back.
        deadAttempt = null;
        undone.Clear();
    }

    public static void Died() => died = true;

    /// <summary>The attempt a death ended is kept, so an undo brings back the board before the fatal move.</summary>
    public static bool LostAttemptKept => deadAttempt is { Count: > 0 };

    // The moves to replay after taking back the last one, asked on the given step; false when there is none. The
    // fatal move of a lost attempt is not kept for a redo: before its undo the board was the fresh level.
    public static bool Undo(long now)
    {
        var source = moves.Count > 0 ? moves : deadAttempt;
        if (source is not { Count: > 0 })
        {
            return false;
        }
        if (source == moves)
        {
            undone.Add(new Undone(moves[^1], now));
        }
        deadAttempt = null;
        ReplayNext(source[..^1], source[^1].Step);
        return true;
    }

    // The moves to replay after putting back the last one taken back; false when there is none.
    public static bool Redo()
    {
        if (undone.Count == 0)
        {
            return false;
        }
        var (move, at) = undone[^1];
        undone.RemoveAt(undone.Count - 1);
        ReplayNext([.. moves, move], at);
        return true;
    }

    private static void ReplayNext(List<Move> replay, long until)
    {
        ReplayUntil = until;
        pendingReplay = replay;
        // The replay counts again what its moves earned; the moves left out earned nothing.
        foreach (var (key, count) in countsAtStart)
        {
            AchievementsData.RestoreCount(key, count);
        }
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
        undone.Clear();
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
