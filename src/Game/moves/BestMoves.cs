using System.Globalization;
using Engine;
using LevelHelper;

/// <summary>The fewest moves a level was cleared in, stored per level, against its par: the length of the built-in
/// solution, proven the shortest.</summary>
public static class BestMoves
{
    public const string KEY_PREFIX = "BestMoves_";

    public static string Key(int level) => KEY_PREFIX + level.ToString(CultureInfo.InvariantCulture);

    public static int Par(int level) => level is >= 1 and <= LevelManager.MAX_LEVEL ? HelpersData.GetVectors(level).Length : 0;

    /// <summary>The par of the board being played: a board being play-tested has the shortest solution the editor
    /// found (0 when it found none), not the par of the level last played.</summary>
    public static int ParInPlay => EditorSession.PlayTesting ? EditorSession.Solution.Length : Par(MoveHistory.Level);

    /// <summary>The last clear beat the best the level had before it (a first clear beats nothing).</summary>
    public static bool LastClearBeatBest { get; private set; }

    // 0 when the level was never cleared.
    public static int Best(int level) => World.Current?.Store.GetInt(Key(level)) ?? 0;

    public static bool InPar(int level) => Best(level) is > 0 and var best && best <= Par(level);

    // Only a smaller count replaces the stored one. Saved at once, like the progress it goes with.
    public static void Record(int level, int moves)
    {
        LastClearBeatBest = false;
        var before = Best(level);
        if (moves <= 0 || World.Current is not { } world || before > 0 && before <= moves)
        {
            return;
        }
        world.Store.SetInt(Key(level), moves);
        world.Store.Save();
        LastClearBeatBest = before > 0;
    }

    static BestMoves() => ClassWide.ResetWithEachRun(() => LastClearBeatBest = false);
}
