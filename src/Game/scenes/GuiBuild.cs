using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;
using static InterfaceBuild;

/// <summary>The look of the game's buttons and windows, built in code: rounded generated pictures in the night and
/// glow colours, translated captions and key caps.</summary>
public static class GuiBuild
{
    public const string PICTURES = "Textures/Interface/";

    public static readonly Color PanelColor = Color.FromHex("#141B2B");
    public static readonly Color ButtonColor = Color.FromHex("#243452");
    public static readonly Color CaptionColor = Color.FromHex("#E8F6FF");
    public static readonly Color KeyColor = Color.FromHex("#0B101A");

    public static readonly Vector2 HudButtonSize = new(300f, 92f);

    // Multiplied into the button colour, so the resting look is a little dimmer than the hovered one.
    private static readonly ButtonTints Tints = new(
        Color.FromBytes(215, 215, 215), Color.White, Color.FromBytes(170, 170, 170), Color.FromBytes(120, 120, 120, 160));

    public static readonly Vector2 KeySize = new(96f, 64f);

    public static Texture? Picture(World world, string name) => world.Resources.Load<Texture>(PICTURES + name);

    public static Image Picture(World world, GameObject parent, string name, string picture, Vector2 position, Vector2 size,
        Color color)
    {
        var image = Element(world, parent, name, position, size).AddComponent<Image>();
        image.Texture = Picture(world, picture);
        image.Color = color;
        return image;
    }

    public static Label Caption(World world, GameObject parent, string name, int phrase, Vector2 position, Vector2 size,
        float fontSize, Color color)
    {
        var label = Element(world, parent, name, position, size).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.AddComponent<LabelTranslator>().idPhrase = phrase;
        return label;
    }

    /// <summary>A rounded button, tinted by the pointer; click runs <paramref name="click"/>.</summary>
    public static Button RoundedButton(World world, GameObject parent, string name, string picture, Vector2 position,
        Vector2 size, Action? click)
    {
        var image = Picture(world, parent, name, picture, position, size, ButtonColor);
        var button = image.AddComponent<Button>();
        button.Tints = Tints;
        if (click is not null)
        {
            button.AddClickAction(click);
        }
        return button;
    }

    /// <summary>A button of a screen's own bar, pinned to a corner (<paramref name="anchor"/>, as a fraction of the
    /// parent) and offset from it, with a key cap naming the key of <paramref name="keyCap"/> when there is one, or
    /// <paramref name="keyOfItsOwn"/>, a key of the screen's own that no command stands for. A bar whose captions are
    /// longer gives all its buttons one wider <paramref name="size"/>, so they share one caption size.</summary>
    public static Button HudButton(World world, GameObject parent, string name, int phrase, Vector2 anchor,
        Vector2 offset, CommandType? keyCap, Action? click, KeyCode? keyOfItsOwn = null, Vector2? size = null)
    {
        var buttonSize = size ?? HudButtonSize;
        var button = RoundedButton(world, parent, name, "HudButton", Vector2.Zero, buttonSize, click);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        var capped = keyCap is not null || keyOfItsOwn is not null;
        var captionWidth = capped ? buttonSize.X - KeySize.X - 40f : buttonSize.X - 24f;
        var captionX = capped ? -(KeySize.X + 10f) / 2f : 0f;
        Caption(world, button.GameObject, "Caption", phrase, new Vector2(captionX, 0f), new Vector2(captionWidth, 60f),
            36f, CaptionColor);
        var capAt = new Vector2(buttonSize.X / 2f - KeySize.X / 2f - 14f, 0f);
        if (keyCap is { } command)
        {
            KeyCap(world, button.GameObject, command, capAt);
        }
        else if (keyOfItsOwn is { } key)
        {
            CapFace(world, button.GameObject, capAt).Name.Text = key.ToString();
        }
        return button;
    }

    /// <summary>Lets a command press the button, as a click would.</summary>
    public static void PressedBy(Button button, CommandType command)
    {
        var activator = button.AddComponent<ButtonActivator>();
        activator.commandType = command;
        activator.button = button;
    }

    /// <summary>The key or gamepad button that sends a command, on a small cap that follows the active controller.
    /// </summary>
    public static ControlInfoLabel KeyCap(World world, GameObject parent, CommandType command, Vector2 position)
    {
        var (cap, text) = CapFace(world, parent, position);
        var info = cap.AddComponent<ControlInfoLabel>();
        info.command = command;
        info.label = text;
        info.skin = cap;
        info.keyboardSkin = info.gamepadSkin = cap.Texture;
        return info;
    }

    // The cap itself, with the line that names its key.
    private static (Image Cap, Label Name) CapFace(World world, GameObject parent, Vector2 position)
    {
        var cap = Picture(world, parent, "Key", "Key", position, KeySize, KeyColor.WithAlpha(0.85f));
        cap.RaycastTarget = false;
        var name = Element(world, cap.GameObject, "Name", Vector2.Zero, KeySize - new Vector2(16f, 12f)).AddComponent<Label>();
        name.FontSize = 28f;
        name.Color = Glow;
        return (cap, name);
    }
}
