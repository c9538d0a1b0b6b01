using Engine.Objects;
using static ControlManager;

/// <summary>Where a window joins its world's window stack as it is shown and leaves it as it is hidden, and where the
/// windows report both; the executable sets <see cref="Changed"/> to trace them. Unset, a report costs nothing.</summary>
public static class WindowVisibility
{
    // The window's object name and whether it is now shown.
    public static Action<string, bool>? Changed;

    public static void Report(GameObject window, bool shown) => Changed?.Invoke(window.Name, shown);

    // A window hears close only while it is shown, and acts on it only while it is on top.
    public static void Opened(GameObject window, Utils.Delegates.Callback close)
    {
        var entry = window.World.Interface.Windows.Join(window, close.Invoke);
        AddListener(CommandType.close, entry.CloseIfOnTop);
        Report(window, shown: true);
    }

    public static void Closed(GameObject window)
    {
        if (window.World.Interface.Windows.Leave(window) is { } entry)
        {
            RemoveListener(CommandType.close, entry.CloseIfOnTop);
        }
        Report(window, shown: false);
    }

    static WindowVisibility() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => Changed = null;
}
