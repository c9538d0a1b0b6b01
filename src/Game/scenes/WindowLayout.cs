using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>One window being built: a dimmed backdrop over the whole screen, a rounded panel with a heading, and a
/// menu of buttons in one column, walked with the move commands and hovered with the pointer. Hidden until opened.
/// </summary>
public sealed class WindowLayout
{
    public const float PopSeconds = 0.18f;

    public const float BackdropAlpha = 0.62f;
    private static readonly Vector2 ButtonSize = new(560f, 104f);
    private const float FrameGlow = 18f;
    // Room on the left of the caption for a mark such as the language in use.
    private static readonly Vector2 CaptionSize = ButtonSize - new Vector2(140f, 20f);

    // Real time: the window pops open the same whatever the game's time scale.
    private static readonly AnimatorController Pop = AnimatorController.Single(
        new AnimationClip("Pop", PopSeconds)
            .Alpha("Backdrop", new(0f, 0f), new(PopSeconds, BackdropAlpha))
            .Scale("Panel", new(0f, new Vector3(0.86f)), new(PopSeconds * 0.7f, new Vector3(1.02f)), new(PopSeconds, Vector3.One)));

    // For reduce motion: the window only fades in, at its full size.
    private static readonly AnimatorController Fade = AnimatorController.Single(
        new AnimationClip("Pop", PopSeconds)
            .Alpha("Backdrop", new(0f, 0f), new(PopSeconds, BackdropAlpha))
            .Scale("Panel", new(0f, Vector3.One), new(PopSeconds, Vector3.One)));

    private readonly World world;
    private readonly WindowFrame frame;
    private readonly List<GameObject> rows = new();

    private WindowLayout(World world, WindowFrame frame, GameObject root, GameObject panel, MenuGUI menu)
    {
        this.world = world;
        this.frame = frame;
        Root = root;
        Panel = panel;
        Menu = menu;
    }

    public GameObject Root { get; }
    public GameObject Panel { get; }
    public MenuGUI Menu { get; }

    /// <summary>The window's component goes on first, so it hears close before the menu is on the screen. A window
    /// with more to show than buttons names a larger panel picture and its size.</summary>
    public static WindowLayout Create<TWindow>(World world, GameObject parent, string name, int headingPhrase,
        out TWindow window) where TWindow : Component, new() =>
        Create(world, parent, name, headingPhrase, WindowFrame.Buttons, out window);

    public static WindowLayout Create<TWindow>(World world, GameObject parent, string name, int headingPhrase,
        WindowFrame frame, out TWindow window) where TWindow : Component, new()
    {
        var root = Fill(world, parent, name);
        window = root.AddComponent<TWindow>();
        FilledImage(world, root, "Backdrop", Night.WithAlpha(BackdropAlpha));
        var panelImage = Element(world, root, "Panel", Vector2.Zero, frame.PanelSize).AddComponent<Image>();
        panelImage.Color = PanelColor;
        var panel = panelImage.GameObject;
        Caption(world, panel, "Heading", headingPhrase, new Vector2(0f, frame.PanelSize.Y / 2f - 86f), new Vector2(760f, 96f), 64f, Glow);
        var menu = root.AddComponent<MenuGUI>();
        var animator = root.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Pop;
        CalmWhenReduced.Offer(animator, Fade);
        root.SetActive(false);
        // Added once the window is hidden, so it waits for the window to be shown even in a scene already running.
        var picture = panel.AddComponent<PictureWhenShown>();
        (picture.image, picture.picture) = (panelImage, frame.PanelPicture);
        return new WindowLayout(world, frame, root, panel, menu);
    }

    /// <summary>A button in a row of its own under the ones before; the first one added is where the menu starts.
    /// </summary>
    public ItemGUI AddButton(string name, int phrase, Action? click)
    {
        var item = AddButton(name, click);
        Caption(world, item.GameObject, "Caption", phrase, Vector2.Zero, CaptionSize, 44f, CaptionColor);
        return item;
    }

    /// <summary>A button whose caption is the same in every language, such as a language's own name.</summary>
    public ItemGUI AddButton(string name, string caption, Action? click)
    {
        var item = AddButton(name, click);
        var label = Element(world, item.GameObject, "Caption", Vector2.Zero, CaptionSize).AddComponent<Label>();
        label.Text = caption;
        label.FontSize = 44f;
        label.Color = CaptionColor;
        return item;
    }

    private ItemGUI AddButton(string name, Action? click)
    {
        var button = RoundedButton(world, Panel, name, "Button", Vector2.Zero, ButtonSize, click);
        var selectedFrame = Picture(world, button.GameObject, "Selected", "ButtonFrame", Vector2.Zero,
            ButtonSize + new Vector2(2f * FrameGlow), Glow);
        selectedFrame.RaycastTarget = false;
        selectedFrame.GameObject.SetActive(false);
        var item = button.AddComponent<ItemGUI>();
        item.SelectedSkin = selectedFrame.GameObject;
        AddRow(item);
        return item;
    }

    /// <summary>An item built on the panel, put in a row of its own under the ones before.</summary>
    public void AddRow(ItemGUI item)
    {
        Menu.itemsGUI.Add(new ListItemsGUI { items = { item } });
        Menu.startItem ??= item;
        rows.Add(item.GameObject);
        PlaceRows();
    }

    // The column stays centred under the heading; a column too long for the panel closes up and moves to stay between
    // the heading and the panel's edge.
    private void PlaceRows()
    {
        var highest = frame.PanelSize.Y / 2f - 134f - ButtonSize.Y / 2f;
        var lowest = -frame.PanelSize.Y / 2f + 28f + ButtonSize.Y / 2f;
        var spacing = rows.Count > 1 ? Math.Min(frame.RowSpacing, (highest - lowest) / (rows.Count - 1)) : 0f;
        var span = spacing * (rows.Count - 1);
        var centre = Math.Min(Math.Max(frame.BodyCentre, lowest + span / 2f), highest - span / 2f);
        var top = centre + span / 2f;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, top - i * spacing);
        }
    }
}
