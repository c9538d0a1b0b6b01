using Engine.Objects;

/// <summary>The one way to change scene: covers the screen, loads the scene in the background, uncovers it.</summary>
public sealed class PreloaderGame : Component
{
    public const string EVENT_HIDE_COMPLETE = "PRELOADER_EVENT_HIDE_COMPLETE";

    /// <summary>The scene requested last.</summary>
    public static string NameScene { get; private set; } = "";

    /// <summary>No load is under way; a request made while this is false is dropped.</summary>
    public static bool LoadComplete { get; private set; } = true;

    public static void ShowAndLoadScene(string numScene, bool isHelp)
    {
        if (!LoadComplete)
        {
            return;
        }
        // Leaving or reloading a scene any other way than the playback's own start ends the playback.
        if (!isHelp && HelperManager.Activated)
        {
            HelperManager.Deactivate();
        }
        LoadComplete = false;
        NameScene = numScene;
    }

    internal static void ResetForTests()
    {
        NameScene = "";
        LoadComplete = true;
    }
}
