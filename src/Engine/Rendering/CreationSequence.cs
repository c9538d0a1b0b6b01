namespace Engine.Rendering;

// Ties in draw order are broken by creation; only the relative order matters, so one counter serves every world.
internal static class CreationSequence
{
    private static long _last;

    public static long Next() => Interlocked.Increment(ref _last);
}
