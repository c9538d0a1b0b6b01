using Engine.Input;

/// <summary>Whether this run has seen a touch: a desktop without a touch screen is not told to swipe.</summary>
public static class TouchSeen
{
    static TouchSeen() => ClassWide.ResetWithEachRun(() => Seen = false);

    public static bool Seen { get; private set; }

    public static void Watch(InputSystem input)
    {
        if (input.Touches.Count > 0)
        {
            Seen = true;
        }
    }
}
