using Engine.Objects;

/// <summary>The in-game menu window of the game screen. While it is open the charge does not move.</summary>
public sealed class WindowMenuGameScreen : Component
{
    private static WindowMenuGameScreen? instance;

    public static bool Opened => instance is { Exists: true, GameObject.ActiveInHierarchy: true };

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetForTests() => instance = null;
}
