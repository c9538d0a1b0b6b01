using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Interface;
using Engine.Rendering;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The achievement popup, made once with the objects kept for the whole run: a plate at the top edge that
/// slides down, stays and slides back up. On the game screen it takes the title's place between the screen's tools,
/// so it is as wide as that place and no taller than the band above the board; over the result window it hangs in
/// the top left corner (<see cref="PopupPlace"/>).</summary>
public static class AchievementPopupLayout
{
    public const string PANEL_PICTURE = "AchievementPopup";
    public const float ShowSeconds = 3f;

    // Over every window and the loading panel: an achievement earned as a level ends still shows.
    private const int SortOrder = PreloaderPanel.SortOrder + 1;
    private const float SlideSeconds = 0.35f;
    private const float HiddenY = 100f;
    private const float FrameMargin = 12f;
    private static readonly float ShownY = GameScreenBands.TitleAt.Y;

    public static readonly Vector2 PanelSize = new(GameScreenBands.TitleWidth - 2f * FrameMargin, 96f);
    private static readonly Vector2 IconSize = new(72f);

    // Real time: the popup plays the same whatever the game's time scale.
    private static readonly AnimatorController Slide = AnimatorController.Single(
        new AnimationClip("Slide", ShowSeconds)
            .Float<RectTransform>("Panel", static (rect, y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                new(0f, HiddenY), new(SlideSeconds * 0.7f, ShownY - 8f), new(SlideSeconds, ShownY),
                new(ShowSeconds - SlideSeconds, ShownY), new(ShowSeconds, HiddenY))
            .Event(ShowSeconds, nameof(HintAchievements.hide)));

    // For reduce motion: the plate shows in its place for as long, with no slide.
    private static readonly AnimatorController Still = AnimatorController.Single(
        new AnimationClip("Slide", ShowSeconds)
            .Float<RectTransform>("Panel", static (rect, y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                new(0f, ShownY), new(ShowSeconds, ShownY))
            .Event(ShowSeconds, nameof(HintAchievements.hide)));

    public static void Build(World world)
    {
        var root = Canvas(world, "HintAchievements", SortOrder);
        var hint = root.AddComponent<HintAchievements>();
        var animator = root.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Slide;
        CalmWhenReduced.Offer(animator, Still);

        var panel = Picture(world, root, "Panel", PANEL_PICTURE, Vector2.Zero, PanelSize, PanelColor);
        panel.RaycastTarget = false;
        var rect = panel.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, HiddenY);
        var frame = Picture(world, panel.GameObject, "Frame", PANEL_PICTURE + "Frame", Vector2.Zero,
            PanelSize + new Vector2(2f * FrameMargin), Glow.WithAlpha(0.8f));
        frame.RaycastTarget = false;

        var left = -PanelSize.X / 2f;
        hint.icon = Element(world, panel.GameObject, "Icon", new Vector2(left + 24f + IconSize.X / 2f, 0f), IconSize)
            .AddComponent<Image>();
        hint.icon.RaycastTarget = false;
        var textX = left + 24f + IconSize.X + 20f;
        var textWidth = PanelSize.X - (textX - left) - 16f;
        hint.nameText = Line(world, panel.GameObject, "Name", new Vector2(textX + textWidth / 2f, 18f),
            new Vector2(textWidth, 46f), 34f, CaptionColor);
        hint.descriptionText = Line(world, panel.GameObject, "Description", new Vector2(textX + textWidth / 2f, -22f),
            new Vector2(textWidth, 34f), 24f, Glow);
        var place = root.AddComponent<PopupPlace>();
        place.panel = rect;
        place.slide = animator;
        place.hiddenY = HiddenY;
        place.cornerX = GameScreenBands.Edge + PanelSize.X / 2f + FrameMargin;

        root.SetActive(false);
        // The popup is hidden from the start, so a visible object registers it.
        var initer = world.CreateObject("HintAchievementsIniter");
        initer.AddComponent<SingltoneIniter>().singoltoneObjs = [hint];
    }

    private static Label Line(World world, Engine.Objects.GameObject parent, string name, Vector2 position, Vector2 size,
        float fontSize, Color color)
    {
        var label = Element(world, parent, name, position, size).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return label;
    }
}
