using Engine.Objects;
using static LevelTypes;

/// <summary>One colour group of the level selection: locked or open, and opening the group's level window; a locked one
/// shakes when chosen.</summary>
public sealed class ItemSelectMainLevelsType : Component
{
    public MainLevelsTypes levelType;
    public GameObject? objLock;
    public GameObject? objAvailable;
    public bool available;
    public WindowSelectLevel? windowSelectLevel;
    public RefusalShake? lockedShake;

    public bool unlocked { get; private set; }

    // A group is open once its first level is.
    protected override void Awake()
    {
        available = LevelManager.IsLevelUnlocked((int)levelType);
        SetStateItem(available);
    }

    public void SetStateItem(bool unlockState)
    {
        unlocked = unlockState;
        objLock?.SetActive(!unlockState);
        objAvailable?.SetActive(unlockState);
    }

    public void OpenSelectLevels()
    {
        if (available)
        {
            windowSelectLevel?.OpenLevels(levelType);
        }
        else
        {
            AudioFX.Locked();
            lockedShake?.Shake();
        }
    }
}
