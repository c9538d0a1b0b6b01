using static ControlManager;

namespace Game.Tests.Gui;

public sealed class MenuNavigationTests : GameTest
{
    public MenuNavigationTests() => CreateControls();

    public static TheoryData<string[], string, string> Walks => new()
    {
        // Wrapping in both directions.
        { ["*a", "b", "c"], "bottom bottom bottom", "a @0,0" },
        { ["*a", "b", "c"], "up", "c @2,0" },
        { ["*a b c"], "right right right", "a @0,0" },
        { ["*a b c"], "left", "c @0,2" },
        // Missing and hidden entries are stepped over.
        { ["*a - c"], "right", "c @0,2" },
        { ["*a [b] c"], "right", "c @0,2" },
        // The column is kept across rows unless a row resets it on leaving or on entering.
        { ["a *b", "c d"], "bottom", "d @1,1" },
        { ["a *b | reset-leave", "c d"], "bottom", "c @1,0" },
        { ["a *b", "c d | reset-enter"], "bottom", "c @1,0" },
        // A skipped row is passed, but it still moves the column to a visible item on the way.
        { ["*a b", "c d | skip", "e f"], "bottom", "e @2,0" },
        { ["a b", "c d | skip", "*e f"], "up", "a @0,0" },
        { ["a *b", "c [d] | skip", "e f"], "bottom", "e @2,0" },
        // Any visible item on the lower side beats a nearer one on the higher side.
        { ["a b c *d e", "f [g] [h] [i] j"], "bottom", "f @1,0" },
        { ["a *b", "[c] [d] e"], "bottom", "e @1,2" },
        // A row with nothing visible keeps the column it was entered with, beyond its end.
        { ["a b *c", "[d] [e]", "f g h"], "bottom", "h @2,2" },
        // A row with one entry ignores left and right.
        { ["*a", "b c"], "right left", "a @0,0" },
        // A row whose every entry is hidden hands a sideways move to the row below.
        { ["*[a] [b]", "c d"], "right", "d @1,1" },
        // One more attempt than there are rows: the starting row is tried again, then the move gives up.
        { ["*a", "[b]", "[c]"], "bottom", "a @0,0" },
        { ["*[a]", "[b]", "[c]"], "bottom", "a @1,0" },
        // A remembering row gives its column back when entered from a row that does not remember.
        { ["a b c *d | remember", "e"], "bottom up", "d @0,3" },
        { ["a b c *d", "e"], "bottom up", "a @0,0" },
        // Between two remembering rows the column carries over instead.
        { ["*a b c | remember", "d e f | remember"], "right right bottom left up", "b @0,1" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Commands_move_the_selection_through_the_rows(string[] rows, string commands, string expected)
    {
        var layout = MenuLayout.Build(World, rows);

        Send(commands);

        Assert.Equal(expected, layout.State);
    }

    [Fact]
    public void Only_the_menu_enabled_last_follows_commands_and_closing_it_hands_them_back()
    {
        var lower = MenuLayout.Build(World, "*a b c");
        var upper = MenuLayout.Build(World, "*x y z");

        Send("right");
        lower.Items["c"].selectThisItem(); // as the pointer would
        Assert.Equal("a @0,0", lower.State);
        Assert.Equal("y @0,1", upper.State);

        upper.Menu.GameObject.SetActive(false);
        Send("right");
        Assert.Equal("b @0,1", lower.State);
        Assert.Equal("y", upper.Selected);

        upper.Menu.GameObject.SetActive(true); // on top again, back at its start item
        Assert.Equal("x @0,0", upper.State);
        Send("left");
        Assert.Equal("b", lower.Selected);
    }

    [Fact]
    public void Use_activates_only_the_item_that_opens_a_window_and_the_window_takes_the_next_use()
    {
        var window = MenuLayout.Build(World, active: false, "*ok cancel");
        var menu = MenuLayout.Build(World, "*open");
        menu.Items["open"].GetComponent<Engine.Interface.Button>()!.AddClickAction(
            () => window.Menu.GameObject.SetActive(true));

        Send("use");
        Assert.Equal(["open"], menu.Clicked);
        Assert.Empty(window.Clicked);
        Assert.Equal("ok", window.Selected);

        Send("right use");
        Assert.Equal(["open"], menu.Clicked);
        Assert.Equal(["cancel"], window.Clicked);
    }

    [Fact]
    public void Use_with_the_selection_outside_its_row_activates_nothing()
    {
        var layout = MenuLayout.Build(World, "a b *c", "[d] [e]");
        foreach (var name in new[] { "a", "b", "c" })
        {
            layout.Items[name].GameObject.SetActive(false);
        }

        Send("bottom use"); // the move gives up in row 1 with the column still at 2, past its end

        Assert.Equal("c @1,2", layout.State);
        Assert.Empty(layout.Clicked);
    }

    [Fact]
    public void Items_added_at_run_time_join_the_navigation_and_a_row_past_the_end_is_refused()
    {
        var menu = MenuLayout.Build(World, "*a").Menu;
        var extra = World.CreateObject("b", menu.Transform).AddComponent<ItemGUI>();

        menu.addItem(extra, 1, rememberElement: false);
        Send("bottom");

        Assert.True(extra.selected);
        Assert.Same(menu, extra.menuGUI);
        Assert.Throws<ArgumentOutOfRangeException>(() => menu.addItem(extra, 3, rememberElement: false));
    }

    private static void Send(string commands)
    {
        foreach (var command in commands.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            DispatchCmd(Enum.Parse<CommandType>(command));
        }
    }
}
