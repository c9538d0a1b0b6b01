using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using static ControlManager;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The title: the game's name over the first group's background and a prompt; any key or swipe goes on.
/// Escape or Quit leaves the game, R or Settings opens the settings, Shift or Achievements the achievements, E or
/// Create the level editor, L or My levels the levels made in it; between those two, Daily the day's board and H or
/// Statistics the record of one's play. The buttons share one width, wide enough for the longest caption in either
/// language at one size; the bottom row stands in the middle, leaving the corners free.
/// "OR SWIPE" shows on a touch screen only, or once a touch has been seen.</summary>
public static class TitleLayout
{
    public static readonly Vector2 ButtonSize = new(420f, HudButtonSize.Y);
    private const float Edge = 30f;
    private const float Gap = 24f;

    // The prompt's lines, top to bottom: "PRESS KEY", "TO START", "OR", "SWIPE".
    private static readonly (string Name, int Phrase, float Y, float Size)[] PromptLines =
    [
        ("PressKey", 12, 105f, 64f),
        ("ToStart", 13, 30f, 64f),
        ("Or", 14, -40f, 40f),
        ("Swipe", 15, -110f, 64f),
    ];

    /// <summary>
    /// Must stay below PromptLines: static fields are initialised in textual order, and PulseClip
    /// loops over that array, which would still be null if this came first.
    /// </summary>
    private static readonly AnimatorController Pulse = AnimatorController.Single(PulseClip());

    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly float RowY = Edge + ButtonSize.Y / 2f;
    private static readonly Vector2 FromBottom = new(0f, RowY);
    private static readonly Vector2 BesideFromBottom = new(ButtonSize.X + Gap, RowY);
    private static readonly Vector2 FromTopLeft = new(Edge + ButtonSize.X / 2f, -RowY);
    private static readonly Vector2 FromTopRight = FromTopLeft with { X = -FromTopLeft.X };
    private static readonly Vector2 FromTop = FromTopLeft with { X = 0f };
    // Daily and Statistics share the top row's middle, half a button and half a gap either side of it.
    private static readonly Vector2 LeftOfTop = FromTop with { X = -(ButtonSize.X + Gap) / 2f };
    private static readonly Vector2 RightOfTop = FromTop with { X = (ButtonSize.X + Gap) / 2f };

    public static void Build(World world, Scene scene)
    {
        var canvas = Canvas(world, "Title");
        FilledImage(world, canvas, "Backdrop", Night);
        FilledImage(world, canvas, "Background", Color.White).GameObject.AddComponent<GroupBackground>();
        FilledImage(world, canvas, "Shade", Night.WithAlpha(0.45f));
        StripsLayout.Add(world, canvas, LevelArt.GroupColor(LevelTypes.MainLevelsTypes.Dark));
        Text(world, canvas, "Name", "Glowpath", 180f, 230f, Glow);
        VersionLabel(world, canvas);
        var prompt = Element(world, canvas, "Prompt", new Vector2(0f, -170f), new Vector2(1600f, 320f));
        var swipe = prompt.AddComponent<SwipeLines>();
        foreach (var (name, phrase, y, size) in PromptLines)
        {
            var line = Caption(world, prompt, name, phrase, new Vector2(0f, y), new Vector2(1600f, size * 1.3f), size,
                name == "Or" ? Muted : CaptionColor);
            if (name is "Or" or "Swipe")
            {
                swipe.lines.Add(line.GameObject);
            }
        }

        var settings = HudButton(world, canvas, "Settings", PhraseIds.SETTINGS, Bottom,
            BesideFromBottom with { X = -BesideFromBottom.X }, CommandType.replay, null, size: ButtonSize);
        settings.AddClickAction(settings.AddComponent<ButtonOpenSettings>().OpenSettings);
        var achievements = HudButton(world, canvas, "Achievements", PhraseIds.ACHIEVEMENTS, Bottom,
            FromBottom, CommandType.help, null, size: ButtonSize);
        achievements.AddComponent<AchievementsButton>();
        PressedBy(achievements, CommandType.help);
        var quit = HudButton(world, canvas, "Quit", PhraseIds.QUIT, Bottom, BesideFromBottom, CommandType.close, null,
            size: ButtonSize);
        var quitter = quit.AddComponent<ButtonApplicationQuit>();
        quit.AddClickAction(quitter.QuitAppliction);
        // The buttons come before their windows, which the windows' backdrops then dim.
        DailyWindow? daily = null;
        HudButton(world, canvas, "Daily", DailyPhrases.DAILY, Top, LeftOfTop, null, () => daily?.Open(), null,
            ButtonSize);
        var statistics = HudButton(world, canvas, "Statistics", StatisticsPhrases.STATISTICS, Top, RightOfTop,
            CommandType.hint, WindowStatistics.OpenWindow, size: ButtonSize);
        PressedBy(statistics, CommandType.hint);
        MyLevelsWindow? myLevels = null;
        HudButton(world, canvas, "Create", EditorPhrases.CREATE, TopLeft, FromTopLeft, null, CreateLevel,
            TitleEditorKeys.Create, ButtonSize);
        HudButton(world, canvas, "MyLevels", EditorPhrases.MY_LEVELS, TopRight, FromTopRight, null,
            () => myLevels?.Open(), TitleEditorKeys.MyLevels, ButtonSize);
        SettingsWindows.Add(world, canvas);
        daily = DailyWindowLayout.Add(world, canvas);
        myLevels = MyLevelsLayout.Add(world, canvas);
        canvas.AddComponent<TitleEditorKeys>().myLevels = myLevels;
        AchievementsWindowLayout.Add(world, canvas);
        StatisticsWindowLayout.Add(world, canvas);

        var screen = canvas.AddComponent<LabelGameScreen>();
        var goOn = canvas.AddComponent<ContinueOnInput>();
        goOn.pressed = screen.LoadGame;
        // R opens the settings, Shift the achievements and H the statistics in the same frame, whichever of the two
        // hears it first.
        goOn.held = () => world.Interface.Windows.AnyUp
            || IsButtonActive(CommandType.replay) || IsButtonActive(CommandType.help) || IsButtonActive(CommandType.hint)
            || TitleEditorKeys.Pressed;
        var animator = canvas.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Pulse;
    }

    // Small, in the corner left free by the centred bottom row, so a player can tell which build a report is about.
    private static void VersionLabel(World world, GameObject canvas)
    {
        var label = Element(world, canvas, "Version", new Vector2(110f, 14f), new Vector2(200f, 26f)).AddComponent<Label>();
        var rect = label.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = BottomLeft;
        label.Text = GameVersion.Text;
        label.FontSize = 20f;
        label.Color = Muted;
        label.HorizontalAlignment = HorizontalAlignment.Left;
    }

    public static void CreateLevel()
    {
        // The session receives its empty board before the editor is opened on it.
        EditorSession.Open(EditorBoard.Empty(), "");
        EditorSession.OpenEditor();
    }

    private static AnimationClip PulseClip()
    {
        var clip = new AnimationClip("Pulse", 1.6f, loop: true);
        foreach (var line in PromptLines)
        {
            // The path must match the "Prompt" object and the line names used in Build. Alpha goes
            // 1, 0.35, 1 over 1.6 seconds, and equal ends let the loop restart without a jump.
            clip.Alpha("Prompt/" + line.Name, new(0f, 1f), new(0.8f, 0.35f), new(1.6f, 1f));
        }
        return clip;
    }
}
