using Engine.Interface;
using Engine.Objects;

/// <summary>A menu item that opens a page: selecting it, by keys or pointer, opens it at once and closes the other
/// tabs of its group.</summary>
public sealed class TabItemGUI : Component
{
    public GameObject? content;
    public GameObject? activateSubstrate;

    private TabItemGUIManager? tabItemGUIManager;

    protected override void Awake()
    {
        GetComponent<ItemGUI>()?.AddListenerSelect(SelectItemGUI);
        GetComponent<Button>()?.AddClickAction(OpenThisTab);
    }

    public void SetManager(TabItemGUIManager tabItemGUIManager) => this.tabItemGUIManager = tabItemGUIManager;

    internal void CloseThisTab()
    {
        content?.SetActive(false);
        activateSubstrate?.SetActive(false);
    }

    private void SelectItemGUI(GameObject go) => OpenThisTab();

    // A tab outside any group neither opens nor closes the others.
    private void OpenThisTab()
    {
        if (tabItemGUIManager is null)
        {
            return;
        }
        tabItemGUIManager.CloseOtherTabs(this);
        content?.SetActive(true);
        activateSubstrate?.SetActive(true);
    }
}
