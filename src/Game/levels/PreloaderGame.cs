using Engine.Objects;
using Engine.Scenes;
using Engine.Timing;

/// <summary>The one way to change scene: covers the screen, loads the scene in the background, uncovers it.</summary>
/// <remarks>Idle, then showing (request taken), loading (the panel covers the screen), activating (progress 0.9:
/// requests are accepted again), hiding (progress 1), idle. Every wait is in real time, so a paused game still changes
/// scene.</remarks>
public sealed class PreloaderGame : Component
{
    public const string EVENT_HIDE_COMPLETE = "PRELOADER_EVENT_HIDE_COMPLETE";

    // The progress the engine reports for a scene that is loaded and waits for activation.
    private const float LoadedProgress = 0.9f;

    private SceneLoadOperation? async;
    private WaitForEndOfFrame? waitFrame;
    private WaitRealSeconds? waitSec0_1;

    private static readonly SingleInstance<PreloaderGame> instances = new();

    public static PreloaderGame? Instance => instances.Value;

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
        PreloaderGUI.Show();
    }

    public static void LoadSceneNow() => Instance?.StartRoutine(Instance.LoadScene());

    /// <summary>Called by the hide animation when the panel has gone.</summary>
    public void CompleteHide() => EventManager.DispatchEvent(EVENT_HIDE_COMPLETE);

    protected override void Awake()
    {
        // A scene that carries a second preloader does not replace the first.
        if (!instances.Claim(this))
        {
            GameObject.Destroy();
            return;
        }
        waitFrame = Wait.EndOfFrame;
        waitSec0_1 = new WaitRealSeconds(0.1f);
        GameObject.KeepAcrossLoads();
    }

    // Hidden until the first request, unless one came before this first frame (a key pressed as a level or the
    // editor comes up first): hiding then would stop its change before the panel could start the load.
    protected override void Start()
    {
        if (LoadComplete)
        {
            GameObject.SetActive(false);
        }
    }

    private IEnumerator<object?> LoadScene()
    {
        var wait = waitSec0_1!;
        async = World.Scenes.LoadSceneAsync(NameScene);
        var operation = async;
        operation.AllowSceneActivation = false;
        wait.Restart();
        yield return wait;
        while (operation.Progress < LoadedProgress)
        {
            wait.Restart();
            yield return wait;
        }
        // The panel still covers the screen: the moment to drop what the old scene used.
        World.Resources.UnloadUnused();
        StartRoutine(CollectMemory());
        operation.AllowSceneActivation = true;
        LoadComplete = true;
        float progress;
        do
        {
            progress = operation.Progress;
            wait.Restart();
            yield return wait;
        }
        while (progress < 1f);
        // A request taken since step 4 has shown the panel again and hides it when its own scene is up; a hide from
        // here would uncover its load, and the animator would keep it set and end the change after that one midway,
        // its routine stopped with the panel and every later request dropped.
        if (LoadComplete && async == operation)
        {
            PreloaderGUI.HidePreloader();
        }
    }

    private IEnumerator<object?> CollectMemory()
    {
        yield return waitFrame;
        GC.Collect();
    }

    static PreloaderGame() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        NameScene = "";
        LoadComplete = true;
    }
}
