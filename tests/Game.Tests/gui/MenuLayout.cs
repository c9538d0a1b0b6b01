using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;

namespace Game.Tests.Gui;

// A menu on its own canvas, built from a few lines of text, one line per row:
//   "a *b [c] -"            items a, b (the start item), c (hidden) and a missing entry
//   "d e | skip remember"   row flags after a bar: skip, remember, reset-leave, reset-enter
// Each item is a 100-unit square with an image and a button, 200 units apart, so the pointer can reach it.
internal sealed class MenuLayout
{
    private const float Spacing = 200f;

    private MenuLayout(MenuGUI menu) => Menu = menu;

    public MenuGUI Menu { get; }
    public Dictionary<string, ItemGUI> Items { get; } = new();

    // The items whose buttons ran their click actions, in order.
    public List<string> Clicked { get; } = new();

    public static MenuLayout Build(World world, params string[] rows) => Build(world, active: true, rows);

    public static MenuLayout Build(World world, bool active, params string[] rows)
    {
        using (world.BeginBatch())
        {
            var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
            var menuObject = world.CreateObject("Menu", canvas.Transform);
            menuObject.AddComponent<RectTransform>().FillParent();
            var layout = new MenuLayout(menuObject.AddComponent<MenuGUI>());
            for (var row = 0; row < rows.Length; row++)
            {
                layout.Menu.itemsGUI.Add(layout.ParseRow(rows[row], row));
            }
            menuObject.SetActive(active);
            return layout;
        }
    }

    public string Selected
    {
        get
        {
            var names = Items.Where(item => item.Value.selected).Select(item => item.Key).ToList();
            return names.Count == 0 ? "none" : string.Join(",", names);
        }
    }

    // The selected items and the menu's selection, "b @0,1".
    public string State => $"{Selected} @{Menu.currElemtRow},{Menu.currElemtLine}";

    // Window pixels at the centre of an item, on a 1920 x 1080 window.
    public Vector2 ScreenPoint(string name)
    {
        var local = Items[name].Transform.LocalPosition;
        return new Vector2(960f + local.X, 540f - local.Y);
    }

    private ListItemsGUI ParseRow(string text, int row)
    {
        var parts = text.Split('|');
        var flags = parts.Length > 1 ? parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        var line = new ListItemsGUI
        {
            skipLine = flags.Contains("skip"),
            isRememberLine = flags.Contains("remember"),
            resetIndexInLine = flags.Contains("reset-leave"),
            resetIndexInCurrentLine = flags.Contains("reset-enter"),
        };
        var tokens = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var column = 0; column < tokens.Length; column++)
        {
            line.items.Add(tokens[column] == "-" ? null : AddItem(tokens[column], row, column));
        }
        return line;
    }

    private ItemGUI AddItem(string token, int row, int column)
    {
        var start = token.StartsWith('*');
        var name = token.TrimStart('*');
        var hidden = name.StartsWith('[');
        name = name.Trim('[', ']');

        var obj = Menu.World.CreateObject(name, Menu.Transform);
        obj.Transform.LocalPosition = new Vector3(column * Spacing - 400f, 300f - row * Spacing, 0f);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        var item = obj.AddComponent<ItemGUI>();
        obj.AddComponent<Button>().AddClickAction(() => Clicked.Add(name));
        obj.SetActive(!hidden);
        Items.Add(name, item);
        if (start)
        {
            Menu.startItem = item;
        }
        return item;
    }
}
