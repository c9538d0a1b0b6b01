/// <summary>The resets of the game's class-wide state. Each class that keeps state class-wide registers its own reset
/// in its static constructor, so starting a new run clears everything without a list kept by hand: a class that was
/// never touched still holds what it was declared with.</summary>
internal static class ClassWide
{
    private static readonly List<Action> Resets = new();

    // Locked because a class is first touched where it is first used, which need not be on the main thread.
    public static void ResetWithEachRun(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }
        // A reset that touches another class for the first time registers that one meanwhile; it is fresh anyway.
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
