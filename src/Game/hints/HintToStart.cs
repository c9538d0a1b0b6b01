using Engine;
using Engine.Objects;
using static ControlManager;

/// <summary>The hint at the very first game start: how to move. It goes at the first move to the right, which is
/// also the whole solution of the first level.</summary>
public sealed class HintToStart : Component
{
    public const string SHOWED_STATE = "HINT_SHOWED_STATE";

    public GameObject? mobileHint;
    public List<GameObject?> hidedUIElements = new();

    // Only what the hint hid comes back: the solution control stays hidden while its playback runs.
    private readonly List<GameObject> hidden = [];

    /// <summary>Kept in the store and saved at once, so the hint is shown once for as long as the store lasts.</summary>
    public static bool Showed
    {
        get => World.Current?.Store.GetInt(SHOWED_STATE) > 0;
        set
        {
            if (World.Current?.Store is { } store)
            {
                store.SetInt(SHOWED_STATE, value ? 1 : 0);
                store.Save();
            }
        }
    }

    protected override void Awake()
    {
        mobileHint?.SetActive(false);
        if (Showed)
        {
            return;
        }
        mobileHint?.SetActive(true);
        // Stored at once: a player who quits without moving has still seen it.
        Showed = true;
        AddListener(CommandType.right, Hide);
        foreach (var element in hidedUIElements)
        {
            if (element is { ActiveSelf: true })
            {
                hidden.Add(element);
                element.SetActive(false);
            }
        }
    }

    protected override void OnDestroy() => RemoveListener(CommandType.right, Hide);

    private void Hide()
    {
        foreach (var element in hidden)
        {
            element.SetActive(true);
        }
        GameObject.SetActive(false);
        RemoveListener(CommandType.right, Hide);
    }
}
