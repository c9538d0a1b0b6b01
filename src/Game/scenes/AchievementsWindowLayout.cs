/*
 * Builds the achievements window under a canvas and returns its WindowAchievements component. Add
 * makes the frame first, because the window it yields supplies the handlers for the back button
 * and both arrows. It then creates one row per key of the achievement data and hands the rows, the
 * page label and the paging measures to the window. Row, RowText and Arrow only build and style
 * objects.
 */
using System.Numerics;
using AchievementsGame;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The achievements window, added to a scene's canvas over everything before it: a page of six of the
/// eighteen achievements with arrows to scroll, the stretch in view, and a way back.</summary>
public static class AchievementsWindowLayout
{
    public const string PANEL_PICTURE = "AchievementsPanel";
    public const string ROW_PICTURE = "AchievementRow";
    private const int VisibleRows = 6;
    /// <summary>
    /// With rows 108 high, a step of 120 leaves a gap of 12, so change it together with RowSize.
    /// </summary>
    private const float RowStep = 120f;
    private const float FirstRowY = 296f;

    public static readonly Vector2 PanelSize = new(1400f, 1000f);
    public static readonly Vector2 RowSize = new(1260f, 108f);

    /// <summary>
    /// 92 on both sides, which leaves 8 above and below the icon in a row 108 high.
    /// </summary>
    private static readonly Vector2 IconSize = new(92f);
    private static readonly Vector2 ArrowSize = new(96f, 64f);
    private static readonly Color Earned = Color.FromHex("#FFE9A8");

    public static WindowAchievements Add(World world, GameObject canvas)
    {
        var windows = Fill(world, canvas, "AchievementsWindows");
        var layout = WindowLayout.Create(world, windows, "WindowAchievements", PhraseIds.ACHIEVEMENTS,
            new WindowFrame(PanelSize, PANEL_PICTURE, WindowFrame.Buttons.RowSpacing, WindowFrame.Buttons.BodyCentre), out WindowAchievements window);
        // Measured from the panel's centre: -500 + 84 = -416, shared by the back button, the
        // arrows and the page label so they stay in one line.
        var bottomY = -PanelSize.Y / 2f + 84f;
        var back = layout.AddButton("Back", PhraseIds.BACK, window.Close);
        back.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, bottomY);

        // ToArray runs the query here, so each row's objects are created once, in the order the
        // keys are listed.
        window.rows = AchievementsData.ListAllAchs.Keys.Select(key => Row(world, layout.Panel, key)).ToArray();
        window.visibleRows = VisibleRows;
        window.rowStep = RowStep;
        window.firstRowY = FirstRowY;

        // The pointer scrolls with the arrows; keys and the gamepad with up and down.
        var arrowsX = -PanelSize.X / 2f + 150f;
        // The arrows sit either side of arrowsX, -700 + 150 = -550: their centres fall at -606 and
        // -494, 16 apart edge to edge.
        Arrow(world, layout.Panel, "ScrollUp", "▲", new Vector2(arrowsX - ArrowSize.X / 2f - 8f, bottomY), window.ScrollUp);
        Arrow(world, layout.Panel, "ScrollDown", "▼", new Vector2(arrowsX + ArrowSize.X / 2f + 8f, bottomY), window.ScrollDown);
        var page = Element(world, layout.Panel, "Page", new Vector2(PanelSize.X / 2f - 170f, bottomY), new Vector2(260f, 60f))
            .AddComponent<Label>();
        page.FontSize = 34f;
        page.Color = Muted;
        window.pageLabel = page;

        // Registers the hidden window as the scene starts, so the game service can open it.
        windows.AddComponent<SingltoneIniter>().singoltoneObjs = [window];
        return window;
    }

    /// <summary>
    /// All rows start at the panel's centre, with no texts or icon picture set; idAchievement is
    /// what ties a row to its achievement.
    /// </summary>
    private static AchievementRow Row(World world, GameObject panel, string key)
    {
        var background = Picture(world, panel, key, ROW_PICTURE, Vector2.Zero, RowSize, ButtonColor);
        background.RaycastTarget = false;
        var obj = background.GameObject;
        var row = obj.AddComponent<AchievementRow>();
        row.idAchievement = key;
        row.background = background;
        row.litColor = Glow;
        var left = -RowSize.X / 2f;
        row.icon = Element(world, obj, "Icon", new Vector2(left + 20f + IconSize.X / 2f, 0f), IconSize).AddComponent<Image>();
        row.icon.RaycastTarget = false;
        var textX = left + 140f;
        const float TextWidth = 760f;
        row.nameText = RowText(world, obj, "Name", new Vector2(textX + TextWidth / 2f, 22f), new Vector2(TextWidth, 52f), 40f,
            CaptionColor, HorizontalAlignment.Left);
        row.descriptionText = RowText(world, obj, "Description", new Vector2(textX + TextWidth / 2f, -24f),
            new Vector2(TextWidth, 44f), 30f, Glow, HorizontalAlignment.Left);
        const float StatusWidth = 330f;
        // The status box runs from 270 to 600 and the name and description from -490 to 270, so
        // they just meet; widening either makes them overlap.
        row.statusText = RowText(world, obj, "Status", new Vector2(-left - 30f - StatusWidth / 2f, 0f),
            new Vector2(StatusWidth, 44f), 30f, Earned, HorizontalAlignment.Right);
        return row;
    }

    /// <summary>
    /// The position is the box's centre, so callers working from an edge add or subtract half the
    /// width.
    /// </summary>
    private static Label RowText(World world, GameObject row, string name, Vector2 position, Vector2 size, float fontSize,
        Color color, HorizontalAlignment alignment)
    {
        var label = Element(world, row, name, position, size).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        return label;
    }

    private static void Arrow(World world, GameObject panel, string name, string symbol, Vector2 position, Action click)
    {
        var button = RoundedButton(world, panel, name, "Key", position, ArrowSize, click);
        // The symbol's box matches the button's size, so it lies centred over it.
        var label = Element(world, button.GameObject, "Symbol", Vector2.Zero, ArrowSize).AddComponent<Label>();
        label.Text = symbol;
        label.FontSize = 32f;
        label.Color = Glow;
    }
}
