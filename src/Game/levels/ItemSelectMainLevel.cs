using System.Globalization;
using Engine.Interface;
using Engine.Objects;
using static LevelTypes;

/// <summary>One level button of the level window: the level's own number, locked, open or complete. A locked one
/// shakes when chosen.</summary>
public sealed class ItemSelectMainLevel : Component
{
    public int indexItem;
    public int level;
    public Label? labelLevel;
    public GameObject? lockIcon;
    public GameObject? lamp;
    public GameObject? lampEnableState;
    public GameObject? parMark;
    public bool unlocked;
    public RefusalShake? lockedShake;

    public void InitState(int index, MainLevelsTypes typeLevel)
    {
        if (labelLevel is not null)
        {
            labelLevel.Text = (index + (int)typeLevel).ToString(CultureInfo.InvariantCulture);
        }
        indexItem = index;
        level = index + (int)typeLevel;
        unlocked = LevelManager.IsLevelUnlocked(level);
        lockIcon?.SetActive(!unlocked);
        lamp?.SetActive(unlocked);
        lampEnableState?.SetActive(LevelManager.IsLeveComplete(level));
        parMark?.SetActive(BestMoves.InPar(level));
    }

    // The level manager refuses a locked level by itself; the shake tells the player so.
    public void OpenLevel()
    {
        if (!LevelManager.IsLevelUnlocked(level))
        {
            AudioFX.Locked();
            lockedShake?.Shake();
            return;
        }
        LevelManager.OpenLevel(level);
    }
}
