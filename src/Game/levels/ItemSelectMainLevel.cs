using System.Globalization;
using Engine.Interface;
using Engine.Objects;
using static LevelTypes;

/// <summary>One level button of the level window: its number within the group, locked, open or complete.</summary>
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

    public void InitState(int index, MainLevelsTypes typeLevel)
    {
        if (labelLevel is not null)
        {
            labelLevel.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        }
        indexItem = index;
        level = index + (int)typeLevel;
        unlocked = LevelManager.IsLevelUnlocked(level);
        lockIcon?.SetActive(!unlocked);
        lamp?.SetActive(unlocked);
        lampEnableState?.SetActive(LevelManager.IsLeveComplete(level));
        parMark?.SetActive(BestMoves.InPar(level));
    }

    // A locked level is refused by the level manager itself.
    public void OpenLevel() => LevelManager.OpenLevel(level);
}
