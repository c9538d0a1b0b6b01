using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The game screen over the board: the swipe area, the screen's own buttons, the in-game menu, the
/// settings windows, the achievements window and the Statistics window, drawn in that order.</summary>
public static class GameScreenLayout
{
    public const string BUTTONS = "GameScreenButtons";

    public static void Build(World world)
    {
        var canvas = Canvas(world, "GameScreen");
        var swipeArea = FilledImage(world, canvas, "SwipeArea", Night.WithAlpha(0f));
        swipeArea.AddComponent<TapController>();

        var buttons = Fill(world, canvas, BUTTONS);
        var layout = WindowLayout.Create(world, canvas, "WindowMenuGameScreen", PhraseIds.MENU, out WindowMenuGameScreen menu);
        menu.buttonsGameScreen = buttons;
        layout.AddButton("Continue", PhraseIds.CONTINUE, menu.Close);
        layout.AddButton("Settings", PhraseIds.SETTINGS, menu.OpenSettings);
        layout.AddButton("Achievements", PhraseIds.ACHIEVEMENTS, click: null)
            .AddComponent<AchievementsButton>();
        layout.AddButton("Statistics", StatisticsPhrases.STATISTICS, WindowStatistics.OpenWindow);
        layout.AddButton("MainMenu", PhraseIds.MAIN_MENU, menu.GoToSelectLevelScreen);
        layout.AddButton("Quit", PhraseIds.QUIT, world.Quit);

        // Escape presses Menu while no window is up; else the close is the top window's.
        // A play-test has no menu: Escape goes back to the board's editor.
        CommandButton(world, buttons, "Menu", PhraseIds.MENU, GameScreenBands.TopLeft, GameScreenBands.FromTopLeft(0),
            CommandType.close, EditorSession.PlayTesting ? EditorSession.Leave : menu.Open);
        CommandButton(world, buttons, "Restart", PhraseIds.RESTART, GameScreenBands.TopRight,
            GameScreenBands.FromTopRight(0), CommandType.replay, buttons.AddComponent<ButtonReplayLevel>().Replay);
        var startHint = PlaybackControls.Add(world, buttons);
        var titlePlace = TitlePlace(world, buttons);
        AddLevelTitle(world, titlePlace);
        MoveToolsLayout.Add(world, buttons, titlePlace);
        AddFirstMeetings(world, buttons, startHint);

        SettingsWindows.Add(world, canvas);
        AchievementsWindowLayout.Add(world, canvas);
        StatisticsWindowLayout.Add(world, canvas);
    }

    // Above the board between the tools, shared in turn by the level's name, the hint's message and the popup.
    private static GameObject TitlePlace(World world, GameObject buttons)
    {
        var place = Element(world, buttons, "TitlePlace", GameScreenBands.TitleAt,
            new Vector2(GameScreenBands.TitleWidth, GameScreenBands.TitleHeight));
        var rect = place.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = GameScreenBands.TopCentre;
        return place;
    }

    // The level's number, and under it its place in the group.
    private static void AddLevelTitle(World world, GameObject place)
    {
        var title = Fill(world, place, "LevelTitle");
        var caption = title.AddComponent<LabelLevelInGroup>();
        caption.levelLabel = TitleLine(world, title, "Level", 44f, 20f, CaptionColor);
        caption.groupLabel = TitleLine(world, title, "Group", 28f, -30f, Color.White);
        place.AddComponent<TitlePlace>().title = title;
    }

    private static Label TitleLine(World world, GameObject title, string name, float fontSize, float y, Color color)
    {
        var label = Text(world, title, name, "", fontSize, y, color);
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(GameScreenBands.TitleWidth, fontSize * 1.3f);
        return label;
    }

    /// <summary>The caption line below the board, from Solution to Undo, where the start hint stands on the very
    /// first start and the first meetings after it.</summary>
    public static GameObject CaptionLine(World world, GameObject buttons, string name)
    {
        var line = world.CreateObject(name, buttons.Transform);
        var rect = line.AddComponent<RectTransform>();
        var (left, right) = GameScreenBands.LineInsets;
        rect.AnchorMin = GameScreenBands.BottomLeft;
        rect.AnchorMax = GameScreenBands.BottomRight;
        rect.SizeDelta = new Vector2(-(left + right), GameScreenBands.LineHeight);
        rect.AnchoredPosition = new Vector2((left - right) / 2f, GameScreenBands.LineY);
        return line;
    }

    private static void AddFirstMeetings(World world, GameObject buttons, GameObject startHint)
    {
        var meetings = CaptionLine(world, buttons, "FirstMeeting");
        var caption = meetings.AddComponent<FirstMeetingCaption>();
        caption.startHint = startHint;
        caption.label = Fill(world, meetings, "Line").AddComponent<Label>();
        caption.label.FontSize = 36f;
        caption.label.Color = CaptionColor;
        caption.caption = caption.label.GameObject;
        var afterDeath = meetings.AddComponent<UndoAfterDeathCaption>();
        afterDeath.label = Text(world, meetings, "AfterDeath", "", 38f, 0f, CaptionColor);
        afterDeath.sharesLineWith = [caption.caption, startHint];
    }

    /// <summary>One of the screen's own buttons, pressed by its command too. It acts only while nothing covers the
    /// screen: under the result window it would act on the next level.</summary>
    public static Button CommandButton(World world, GameObject buttons, string name, int phrase, Vector2 anchor,
        Vector2 offset, CommandType command, Action click)
    {
        var button = HudButton(world, buttons, name, phrase, anchor, offset, command, GameScreenCover.WhenUncovered(world, click));
        PressedBy(button, command);
        return button;
    }
}
