using Engine;

/// <summary>The counts of one's play kept in the store: moves made, undos, hints and solutions asked for, and the
/// time played. Each count is saved the moment it grows, as progress is, so a game killed at any moment keeps it.
/// The time is written to the store each whole second and goes to disk with the next save.</summary>
public static class PlayRecord
{
    public const string MOVES = "Record_Moves";
    public const string UNDOS = "Record_Undos";
    public const string HINTS = "Record_Hints";
    public const string SOLUTIONS = "Record_Solutions";
    public const string SECONDS_PLAYED = "Record_SecondsPlayed";

    // The part of a second played since the last whole one was written: kept class-wide, as the game scene is
    // built afresh on every undo.
    private static double secondsNotWritten;

    public static int Read(string key) => World.Current?.Store.GetInt(key) ?? 0;

    public static void Count(string key)
    {
        if (World.Current is not { } world)
        {
            return;
        }
        world.Store.SetInt(key, SaturatingAdd(world.Store.GetInt(key), 1));
        world.Store.Save();
    }

    public static void AddTimePlayed(World world, double seconds)
    {
        secondsNotWritten += seconds;
        if (secondsNotWritten < 1d)
        {
            return;
        }
        var whole = (int)Math.Min(secondsNotWritten, int.MaxValue);
        secondsNotWritten -= whole;
        world.Store.SetInt(SECONDS_PLAYED, SaturatingAdd(world.Store.GetInt(SECONDS_PLAYED), whole));
    }

    private static int SaturatingAdd(int count, int more) => (int)Math.Min((long)count + more, int.MaxValue);

    static PlayRecord() => ClassWide.ResetWithEachRun(() => secondsNotWritten = 0d);
}
