/*
 * Builds the key-binding window as a tree of interface objects and hands its working parts to a
 * WindowControls component, whose methods answer the clicks. Add creates the window first, because
 * the caps and footer buttons call back into it, then makes one row per CommandType value. Each
 * row gives three items to the menu and, through Cap, three KeyBindingCap components to the
 * window's caps list. The cap labels and the notice get no text here, only their look and the
 * component that holds them.
 */
using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The Controls window: a row per command, in the order of the commands, with its name, its two keyboard
/// caps and its gamepad button's cap (menu items the selection walks, left and right within a row); under them the
/// line that says what happened, then Reset to defaults and Back.</summary>
public static class ControlsWindowLayout
{
    /// <summary>
    /// Horizontal positions count from the row's centre, so a row runs from -580 to 580 and NameX,
    /// 20 in from the left edge, is -560.
    /// </summary>
    private const float RowWidth = 1160f;
    /// <summary>
    /// Strip and cap heights derive from this step: at 50 a strip is 44 high, which leaves a gap of
    /// 6 between rows, and a cap is 42, just inside its strip.
    /// </summary>
    private const float RowStep = 50f;
    private const float FirstRowY = 262f;
    private const float TextSize = 30f;
    private static readonly Vector2 RowSize = new(RowWidth, RowStep - 6f);
    private static readonly Vector2 CapSize = new(200f, RowStep - 8f);
    private static readonly Vector2 FooterButtonSize = new(420f, 64f);
    private const float NameX = -RowWidth / 2f + 20f;
    private const float MainX = 40f;
    private const float AlternativeX = 270f;
    private const float GamepadX = 470f;
    private static readonly Color RowColor = ButtonColor.WithAlpha(0.45f);

    public static WindowControls Add(World world, GameObject parent)
    {
        var layout = WindowLayout.Create(world, parent, "WindowControls", PhraseIds.CONTROLS, SettingsRows.Frame,
            out WindowControls window);
        var panel = layout.Panel;
        window.menu = layout.Menu;
        Heading(world, panel, PhraseIds.KEY, MainX);
        Heading(world, panel, PhraseIds.OTHER_KEY, AlternativeX);
        Heading(world, panel, PhraseIds.GAMEPAD, GamepadX);

        var commands = Enum.GetValues<CommandType>();
        for (var i = 0; i < commands.Length; i++)
        {
            var row = CommandRow(world, window, panel, commands[i], FirstRowY - i * RowStep);
            // One menu line per command, its items listed in the same left-to-right order as the
            // columns on screen.
            layout.Menu.itemsGUI.Add(new ListItemsGUI { items = { row.Main, row.Alternative, row.Gamepad } });
            // Only the first row can set this; later rows find it filled and leave it alone.
            layout.Menu.startItem ??= row.Main;
        }

        // The footer hangs from the number of rows. With twelve commands the last row is at 262 -
        // 11 * 50 = -288, the notice at 262 - 600 - 20 = -358 and the buttons at -424, so a new
        // command pushes everything below down by 50.
        var footerY = FirstRowY - commands.Length * RowStep - 20f;
        var notice = Element(world, panel, "Notice", new Vector2(0f, footerY), new Vector2(RowWidth, 44f)).AddComponent<Label>();
        notice.FontSize = 28f;
        notice.Color = Color.FromHex("#FFE27A");
        window.notice = notice;
        var buttonsY = footerY - 66f;
        var reset = FooterButton(world, panel, "Reset", PhraseIds.RESET_KEYS, new Vector2(-230f, buttonsY), window.ResetToDefaults);
        var back = FooterButton(world, panel, "Back", PhraseIds.BACK, new Vector2(230f, buttonsY), window.Close);
        // Added after the command rows, so the footer is the last line of the menu, matching its
        // place on screen.
        layout.Menu.itemsGUI.Add(new ListItemsGUI { items = { reset, back } });
        return window;
    }

    /// <summary>
    /// Sits one row step above the first row and takes the same x as the caps of its column. The
    /// phrase id in the object's name keeps the three headings distinct.
    /// </summary>
    private static void Heading(World world, GameObject panel, int phrase, float x) =>
        Caption(world, panel, "Heading" + phrase, phrase, new Vector2(x, FirstRowY + RowStep), new Vector2(CapSize.X, 40f),
            26f, Muted);

    private static (ItemGUI Main, ItemGUI Alternative, ItemGUI Gamepad) CommandRow(World world, WindowControls window, GameObject panel,
        CommandType command, float y)
    {
        var strip = Element(world, panel, $"Row {command}", new Vector2(0f, y), RowSize).AddComponent<Image>();
        strip.Shape = SpriteShape.RoundedRectangle;
        strip.Color = RowColor;
        strip.RaycastTarget = false;
        var row = strip.GameObject;
        // The lookup throws for a command that has no entry in CommandPhrases, so a new
        // CommandType value needs a phrase there before this window can be built. Adding 230, half
        // the caption's width, makes the left-aligned text start at NameX.
        var name = Caption(world, row, "Command", CommandScreenScene.CommandPhrases[command], new Vector2(NameX + 230f, 0f),
            new Vector2(460f, RowStep - 10f), TextSize, CaptionColor);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        var main = Cap(world, window, row, "Main", new KeyCodeController.KeyBinding(command, false), MainX);
        var alternative = Cap(world, window, row, "Alternative", new KeyCodeController.KeyBinding(command, true),
            AlternativeX);
        // This binding equals the main cap's; only the gamepad flag set on the next line tells the
        // two apart.
        var gamepad = Cap(world, window, row, "Gamepad", new KeyCodeController.KeyBinding(command, false), GamepadX);
        gamepad.GetComponent<KeyBindingCap>()!.gamepad = true;
        return (main, alternative, gamepad);
    }

    private static ItemGUI Cap(World world, WindowControls window, GameObject row, string name,
        KeyCodeController.KeyBinding binding, float x)
    {
        var plate = Element(world, row, name, new Vector2(x, 0f), CapSize).AddComponent<Image>();
        plate.Shape = SpriteShape.RoundedRectangle;
        plate.Color = KeyColor.WithAlpha(0.85f);
        var selected = Element(world, plate.GameObject, "Selected", Vector2.Zero, CapSize).AddComponent<Image>();
        selected.Shape = SpriteShape.RoundedRectangle;
        selected.Color = Glow.WithAlpha(0.4f);
        // The glow covers the whole plate, so it must let the pointer through to the button
        // beneath.
        selected.RaycastTarget = false;
        selected.GameObject.SetActive(false);
        var label = Element(world, plate.GameObject, "Key", Vector2.Zero, CapSize - new Vector2(12f, 4f)).AddComponent<Label>();
        label.FontSize = TextSize;
        label.Color = Glow;
        var cap = plate.AddComponent<KeyBindingCap>();
        cap.binding = binding;
        cap.label = label;
        window.caps.Add(cap);
        var button = plate.AddComponent<Button>();
        // The handler captures this call's own cap, so each button reports exactly the cap it is
        // drawn on.
        button.AddClickAction(() => window.Choose(cap));
        var item = plate.AddComponent<ItemGUI>();
        item.SelectedSkin = selected.GameObject;
        return item;
    }

    private static ItemGUI FooterButton(World world, GameObject panel, string name, int phrase, Vector2 at, Action click)
    {
        var button = RoundedButton(world, panel, name, "Button", at, FooterButtonSize, click);
        // The frame is 24 larger than the button both ways, so 12 units show on each side when it
        // is switched on.
        var frame = Picture(world, button.GameObject, "Selected", "ButtonFrame", Vector2.Zero, FooterButtonSize + new Vector2(24f),
            Glow);
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        Caption(world, button.GameObject, "Caption", phrase, Vector2.Zero, FooterButtonSize - new Vector2(40f, 10f), 32f,
            CaptionColor);
        var item = button.AddComponent<ItemGUI>();
        item.SelectedSkin = frame.GameObject;
        return item;
    }
}
