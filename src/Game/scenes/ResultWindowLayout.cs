using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;
using static InterfaceBuild;

/// <summary>The result window of the game scene: the group's neuron on the group's background, a tube whose light
/// rises by one level's share, "Retry" and "Next" (or "Back" after a board of one's own). The light's lower end slides up from under the opaque footer, which hides
/// the part of the bar not yet filled.</summary>
public static class ResultWindowLayout
{
    public const int SortOrder = 100;
    // The window holds back while the board shows its clear (the brightening and the burst), then fades in.
    public const float RevealDelaySeconds = 1f;
    public const float FadeSeconds = 0.6f;
    public const float OpenSeconds = RevealDelaySeconds + FadeSeconds;
    private const string OpenClip = "Open";

    private const float ShadeAlpha = 0.3f;
    private const float HaloAlpha = 0.3f;
    private const float TubeAlpha = 0.7f;
    private const float TubeHeight = 512f;
    private const float TubeWidth = 44f;
    private const float TubeBottom = -200f;
    private const float KeyCapAlpha = 0.85f;
    private static readonly Vector2 TubeAt = new(430f, TubeBottom);

    // Faded in together as the window opens.
    private static readonly (string Path, float Alpha)[] FadedIn =
    [
        ("Backdrop", 1f), ("Background", 1f), ("Shade", ShadeAlpha), ("Content/Halo", HaloAlpha), ("Content/Neuron", 1f),
        ("Content/Tube", TubeAlpha), ("Content/Tube/Light", 1f), ("Content/Tube/Light/Cap", 1f), ("Footer", 1f),
        ("Footer/Line", 1f), ("Footer/Next/Badge", 1f), ("Footer/Next/Badge/Number", 1f), ("Cleared/Level", 1f),
        ("MovesLine", 1f), ("Content/Tube/Progress", 1f),
        .. new[] { "Retry", "Next", "Back" }.SelectMany(button => new[]
        {
            ($"Footer/{button}/Plate", 1f), ($"Footer/{button}/Label", 1f), ($"Footer/{button}/Selected", 0.9f),
            ($"Footer/{button}/Key", KeyCapAlpha), ($"Footer/{button}/Key/Name", 1f),
        }),
    ];

    private static readonly AnimatorController Animations = BuildAnimations(startScale: 0.88f);

    // For reduce motion: the same fades with the content at its full size throughout.
    private static readonly AnimatorController CalmAnimations = BuildAnimations(startScale: 1f);

    /// <summary>The window is up but still holds back while the board shows its clear.</summary>
    public static bool HoldingBack(GameObject window) =>
        window.GetComponent<Animator>() is { CurrentState: OpenClip } animator && animator.StateTime < RevealDelaySeconds;

    public static WindowGameOver Build(World world, CutScenesController cutScenes)
    {
        var root = Canvas(world, "ResultWindow", SortOrder);
        var window = root.AddComponent<WindowGameOver>();
        window.cutScenes = cutScenes;
        var menu = root.AddComponent<MenuGUI>();
        var animator = root.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Animations;
        CalmWhenReduced.Offer(animator, CalmAnimations);

        FilledImage(world, root, "Backdrop", Night);
        window.background = FilledImage(world, root, "Background", Color.White);
        FilledImage(world, root, "Shade", Night.WithAlpha(ShadeAlpha));
        var sparks = Fill(world, root, "Sparks").AddComponent<PanelSparks>();
        window.particles.Add(sparks);

        var content = Element(world, root, "Content", new Vector2(0f, 40f), new Vector2(1200f, 700f));
        window.images.Add(LevelArt.Shape(world, content, "Halo", SpriteShape.Glow, new Vector2(-180f, 60f), new Vector2(1000f), Color.White));
        var neuron = Element(world, content, "Neuron", new Vector2(-180f, 60f), new Vector2(620f)).AddComponent<Image>();
        neuron.PreserveAspect = true;
        neuron.RaycastTarget = false;
        window.neuron = neuron;
        window.rectTransformProgress = BuildTube(world, content, window);
        window.groupProgress = content.Transform.Find("Tube")!.GameObject;
        AddCaptions(world, root, content, sparks);

        BuildFooter(world, root, window, menu);
        AddMovesLine(world, root);
        root.SetActive(false);
        return window;
    }

    // The moves used against the par, on the footer between its top line and Next: made after the footer so it is
    // drawn over it, and refreshed each time the window opens.
    private static void AddMovesLine(World world, GameObject root)
    {
        var line = Text(world, root, "MovesLine", "", 40f, -268f, Glow);
        line.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1100f, 60f);
        line.AddComponent<ResultMovesLine>().label = line;
    }

    // The tube's pivot is its bottom; the light is as tall as the bar's whole travel plus the tube, pivoted at its
    // own bottom, so its top stands at the filled share of the tube.
    private static RectTransform BuildTube(World world, GameObject content, WindowGameOver window)
    {
        var tube = Element(world, content, "Tube", TubeAt - new Vector2(0f, 40f), new Vector2(TubeWidth, TubeHeight));
        var tubeRect = tube.GetComponent<RectTransform>()!;
        tubeRect.Pivot = new Vector2(0.5f, 0f);
        var back = tube.AddComponent<Image>();
        back.Color = Night.WithAlpha(TubeAlpha);
        back.RaycastTarget = false;

        var light = world.CreateObject("Light", tube.Transform);
        var lightRect = light.AddComponent<RectTransform>();
        lightRect.Pivot = new Vector2(0.5f, 0f);
        lightRect.SizeDelta = new Vector2(TubeWidth - 12f, TubeHeight * 1.5f);
        var bar = light.AddComponent<Image>();
        bar.RaycastTarget = false;
        window.images.Add(bar);
        var cap = Element(world, light, "Cap", Vector2.Zero, new Vector2(180f, 90f));
        var capRect = cap.GetComponent<RectTransform>()!;
        capRect.AnchorMin = capRect.AnchorMax = new Vector2(0.5f, 1f);
        capRect.AnchoredPosition = Vector2.Zero;
        var glow = cap.AddComponent<Image>();
        glow.Shape = SpriteShape.Glow;
        glow.RaycastTarget = false;
        window.images.Add(glow);
        return lightRect;
    }

    // Which level was cleared, over everything, and the group's count over the tube.
    private static void AddCaptions(World world, GameObject root, GameObject content, PanelSparks sparks)
    {
        var captions = Element(world, root, "Cleared", new Vector2(0f, 470f), new Vector2(1600f, 100f));
        var caption = captions.AddComponent<LabelLevelInGroup>();
        caption.levelPhrase = LevelPhrases.LEVEL_CLEARED;
        caption.showsClearedLevel = true;
        caption.levelLabel = Text(world, captions, "Level", "", 60f, 0f, GuiBuild.CaptionColor);
        var tube = content.Transform.Find("Tube")!.GameObject;
        caption.groupLabel = Text(world, tube, "Progress", "", 40f, TubeHeight / 2f + 70f, Color.White);
        sparks.keepClear.AddRange([caption.levelLabel, caption.groupLabel]);
    }

    private static void BuildFooter(World world, GameObject root, WindowGameOver window, MenuGUI menu)
    {
        // From the bottom of the screen up to the tube's foot, however tall the window is.
        var footer = world.CreateObject("Footer", root.Transform);
        var rect = footer.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, TubeAt.Y);
        rect.AnchoredPosition = Vector2.Zero;
        footer.AddComponent<Image>().Color = Night;
        var line = world.CreateObject("Line", footer.Transform).AddComponent<RectTransform>();
        line.AnchorMin = new Vector2(0f, 1f);
        line.AnchorMax = Vector2.One;
        line.SizeDelta = new Vector2(0f, 3f);
        line.AnchoredPosition = Vector2.Zero;
        var lineImage = line.GameObject.AddComponent<Image>();
        window.images.Add(lineImage);

        // Retry on the left of the way on: Next after a level, Back after a board of one's own. Each carries the key
        // that presses it: restart for Retry, and select for the way on, which the window selects first.
        var retry = FooterButton(world, footer, "Retry", -300f, 400f, ResultPhrases.RETRY, CommandType.replay, window.Retry);
        var next = FooterButton(world, footer, "Next", 200f, 440f, PhraseIds.NEXT, CommandType.use, window.GoToNextLevel);
        AddNextLevelBadge(world, next.GameObject, 440f);
        var back = FooterButton(world, footer, "Back", 230f, 560f, EditorSession.BackPhrase, CommandType.use, window.GoToNextLevel);
        back.GameObject.SetActive(false);
        foreach (var item in (ItemGUI[])[retry, next, back])
        {
            menu.addItem(item, 0, rememberElement: false);
        }
        menu.setStartItem(next);
        (window.menu, window.nextButton, window.backButton) = (menu, next.GameObject, back.GameObject);
    }

    private static ItemGUI FooterButton(World world, GameObject footer, string name, float x, float width, int phrase,
        CommandType key, Action click)
    {
        var button = Element(world, footer, name, new Vector2(x, 0f), new Vector2(width, 100f));
        var buttonRect = button.GetComponent<RectTransform>()!;
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(0.5f, 0.5f);
        button.AddComponent<Image>().Color = Color.Clear;
        button.AddComponent<Button>().AddClickAction(click);
        var item = button.AddComponent<ItemGUI>();
        item.SelectedSkin = LevelArt.SelectionGlow(world, button, new Vector2(width + 160f, 200f), Glow);
        LevelArt.Shape(world, button, "Plate", SpriteShape.Square, Vector2.Zero, new Vector2(width, 100f), Color.FromHex("#151B28"));
        // The caption in the room the key cap leaves on the right.
        var capAt = width / 2f - GuiBuild.KeySize.X / 2f - 14f;
        var labelWidth = width - GuiBuild.KeySize.X - 64f;
        var label = Text(world, button, "Label", "", 44f, 0f, Glow);
        var labelRect = label.GetComponent<RectTransform>()!;
        labelRect.SizeDelta = new Vector2(labelWidth, 90f);
        labelRect.AnchoredPosition = new Vector2(-width / 2f + 20f + labelWidth / 2f, 0f);
        label.GameObject.AddComponent<LabelTranslator>().idPhrase = phrase;
        GuiBuild.KeyCap(world, button, key, new Vector2(capAt, 0f));
        return item;
    }

    // The number of the level that "Next" leads to; after the last level it leads to the end, which has no number.
    private static void AddNextLevelBadge(World world, GameObject next, float nextWidth)
    {
        const float BadgeSize = 84f;
        var at = new Vector2(nextWidth / 2f + 8f + BadgeSize / 2f, 0f);
        var badge = LevelArt.Shape(world, next, "Badge", SpriteShape.Circle, at, new Vector2(BadgeSize), Glow).GameObject;
        var number = Text(world, badge, "Number", "", 40f, 0f, Night);
        number.GetComponent<RectTransform>()!.SizeDelta = new Vector2(80f, 70f);
        badge.AddComponent<LabelCurrentLevel>().label = number;
        badge.SetActive(LevelManager.CurrentLevel < LevelManager.MAX_LEVEL);
    }

    private static AnimatorController BuildAnimations(float startScale)
    {
        const float Delay = RevealDelaySeconds;
        var open = new AnimationClip(OpenClip, OpenSeconds)
            .Scale("Content", new(0f, new Vector3(startScale)), new(Delay, new Vector3(startScale)), new(OpenSeconds, Vector3.One))
            .Float<PanelSparks>("Sparks", static (s, v) => s.Opacity = v, new(0f, 0f), new(Delay, 0f), new(OpenSeconds, 1f))
            .Event(OpenSeconds, nameof(WindowGameOver.FillProgressLevel));
        foreach (var (path, alpha) in FadedIn)
        {
            open.Alpha(path, new(0f, 0f), new(Delay, 0f), new(Delay + FadeSeconds * 0.7f, alpha));
        }
        var glow = new AnimationClip("Glow", 3f, loop: true)
            .Alpha("Content/Halo", new(0f, HaloAlpha), new(1.5f, 0.5f), new(3f, HaloAlpha));
        var controller = new AnimatorController();
        controller.AddState(open.Name, open);
        controller.AddState(glow.Name, glow);
        return controller.AddTransitionOnEnd(open.Name, glow.Name);
    }
}
