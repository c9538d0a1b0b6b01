using Engine.Objects;
using static LevelTypes;

/// <summary>The level window of one colour group: a button per level on the group's backing plate. <c>close</c>
/// goes back to the groups.</summary>
public sealed class WindowSelectLevel : Component
{
    public SubstrateColorIniter? substrateColorIniter;
    public List<ItemSelectMainLevel> items = new();
    public GameObject? secondLine;

    public void OpenLevels(MainLevelsTypes levelsType)
    {
        substrateColorIniter?.Init(levelsType);
        var count = LevelsData.GetNumLevelsForThisType((int)levelsType);
        secondLine?.SetActive(count > 5);
        for (var i = 0; i < items.Count; i++)
        {
            items[i].GameObject.SetActive(i < count);
            if (i < count)
            {
                items[i].InitState(i, levelsType);
            }
        }
        SelectFurthestOpenLevel(count);
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    // The keys start on the level the player is most likely to want: the last one open in the group.
    private void SelectFurthestOpenLevel(int count)
    {
        var furthest = items.Take(count).LastOrDefault(static item => item.unlocked);
        if (GetComponent<MenuGUI>() is { } menu && furthest?.GetComponent<ItemGUI>() is { } item)
        {
            menu.setStartItem(item);
        }
    }
}
