using Engine.Objects;

/// <summary>A group of tabs of which one page is open at a time.</summary>
public sealed class TabItemGUIManager : Component
{
    public TabItemGUI?[] tabs = [];

    protected override void Awake() => InitTabs();

    public void CloseOtherTabs(TabItemGUI tabItemGUI)
    {
        foreach (var tab in tabs)
        {
            if (tab is not null && tab != tabItemGUI)
            {
                tab.CloseThisTab();
            }
        }
    }

    private void InitTabs()
    {
        foreach (var tab in tabs)
        {
            tab?.SetManager(this);
        }
    }
}
