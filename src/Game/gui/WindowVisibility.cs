using Engine.Objects;

/// <summary>Where the windows report being shown and hidden; the executable sets <see cref="Changed"/> to trace them.
/// Unset, a report costs nothing.</summary>
public static class WindowVisibility
{
    // The window's object name and whether it is now shown.
    public static Action<string, bool>? Changed;

    public static void Report(GameObject window, bool shown) => Changed?.Invoke(window.Name, shown);

    // A window hears close only while it is shown.
    public static void Opened(GameObject window, Utils.Delegates.Callback close)
    {
        ControlManager.AddListener(ControlManager.CommandType.close, close);
        Report(window, shown: true);
    }

    public static void Closed(GameObject window, Utils.Delegates.Callback close)
    {
        ControlManager.RemoveListener(ControlManager.CommandType.close, close);
        Report(window, shown: false);
    }

    static WindowVisibility() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => Changed = null;
}
