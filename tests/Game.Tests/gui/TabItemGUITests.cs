/*
 * Drives a group of three tabs by command and by pointer and checks which page and highlight are
 * active. The constructor builds the menu, gives each item a tab with its own page and highlight
 * object, and spawns the manager last, once the group is complete. Both tests read the outcome
 * through OpenTabs.
 */
using Engine.Objects;
using static ControlManager;

namespace Game.Tests.Gui;

public sealed class TabItemGUITests : GameTest
{
    private readonly MenuLayout layout;
    private readonly Dictionary<string, (GameObject Page, GameObject Highlight)> tabs = new();

    public TabItemGUITests()
    {
        CreateControls();
        layout = MenuLayout.Build(World, "*one two three");
        var group = new List<TabItemGUI>();
        foreach (var (name, item) in layout.Items)
        {
            var tab = item.AddComponent<TabItemGUI>();
            tab.content = World.CreateObject(name + " page");
            tab.activateSubstrate = World.CreateObject(name + " highlight");
            tabs[name] = (tab.content, tab.activateSubstrate);
            group.Add(tab);
        }
        Spawn<TabItemGUIManager>(manager => manager.tabs = [.. group]);
    }

    /// <summary>
    /// A half-open tab is listed too: page on and highlight off for "two" gives "two without
    /// highlight". Comparing with a bare name therefore also proves that both objects of the other
    /// tabs are off.
    /// </summary>
    private string OpenTabs => string.Join(",", tabs
        .Where(tab => tab.Value.Page.ActiveSelf || tab.Value.Highlight.ActiveSelf)
        .Select(tab => $"{tab.Key}{(tab.Value.Page.ActiveSelf ? "" : " without page")}"
            + $"{(tab.Value.Highlight.ActiveSelf ? "" : " without highlight")}"));

    [Fact]
    public void Selecting_a_tab_with_the_keys_opens_its_page_and_closes_the_others()
    {
        DispatchCmd(CommandType.right);

        Assert.Equal("two", OpenTabs);
    }

    [Fact]
    public void A_click_selects_and_opens_a_tab_even_while_hovering_is_still_blocked()
    {
        Input.MovePointer(layout.ScreenPoint("three"));
        Input.PressPointer();
        Input.ReleasePointer();
        StepFrames();

        Assert.Equal("three", OpenTabs);
        Assert.Equal("three", layout.Selected);
    }
}
