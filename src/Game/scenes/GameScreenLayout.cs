using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The game screen over the board: the swipe area, the screen's own buttons, the in-game menu, the
/// settings windows and the achievements window, drawn in that order.</summary>
public static class GameScreenLayout
{
    public const string BUTTONS = "GameScreenButtons";

    // Half a button in from the corner, and as much again from the top edge.
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 FromTopLeft = new(HudButtonSize.X / 2f + 30f, -(HudButtonSize.Y / 2f + 30f));
    private static readonly Vector2 FromTopRight = FromTopLeft with { X = -FromTopLeft.X };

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
        layout.AddButton("MainMenu", PhraseIds.MAIN_MENU, menu.GoToSelectLevelScreen);
        layout.AddButton("Quit", PhraseIds.QUIT, world.Quit);

        // Escape presses Menu while no window is up; else the close is the top window's.
        // A play-test has no menu: Escape goes back to the board's editor.
        CommandButton(world, buttons, "Menu", PhraseIds.MENU, TopLeft, FromTopLeft, CommandType.close,
            EditorSession.PlayTesting ? EditorSession.Leave : menu.Open);
        CommandButton(world, buttons, "Restart", PhraseIds.RESTART, TopRight, FromTopRight, CommandType.replay,
            buttons.AddComponent<ButtonReplayLevel>().Replay);
        var startHint = PlaybackControls.Add(world, buttons);
        MoveToolsLayout.Add(world, buttons);
        AddLevelTitle(world, buttons);
        AddFirstMeetings(world, buttons, startHint);

        SettingsWindows.Add(world, canvas);
        AchievementsWindowLayout.Add(world, canvas);
    }

    // Between the two top buttons, above the board: the level's number, and under it its place in the group.
    private static void AddLevelTitle(World world, GameObject buttons)
    {
        var title = Element(world, buttons, "LevelTitle", new Vector2(0f, -80f), new Vector2(900f, 140f));
        var rect = title.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        var caption = title.AddComponent<LabelLevelInGroup>();
        caption.levelLabel = Text(world, title, "Level", "", 46f, 24f, CaptionColor);
        caption.groupLabel = Text(world, title, "Group", "", 28f, -30f, Color.White);
    }

    // In the line below the board, between the corner buttons, where the start hint stands on the very first start.
    private static void AddFirstMeetings(World world, GameObject buttons, GameObject startHint)
    {
        var meetings = Element(world, buttons, "FirstMeeting", new Vector2(0f, 70f), new Vector2(1240f, 80f));
        var rect = meetings.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        var caption = meetings.AddComponent<FirstMeetingCaption>();
        caption.startHint = startHint;
        caption.label = Text(world, meetings, "Line", "", 38f, 0f, CaptionColor);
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
