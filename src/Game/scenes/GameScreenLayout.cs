using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The game screen over the board: the swipe area, the screen's own buttons, the in-game menu, the
/// settings windows and the achievements window, drawn in that order.</summary>
public static class GameScreenLayout
{
    public const string BUTTONS = "GameScreenButtons";

    private const int PHRASE_MENU = 3;
    private const int PHRASE_RESTART = 5;
    private const int PHRASE_SETTINGS = 9;
    private const int PHRASE_QUIT = 16;
    private const int PHRASE_CONTINUE = 18;
    private const int PHRASE_MAIN_MENU = 19;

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
        var layout = WindowLayout.Create(world, canvas, "WindowMenuGameScreen", PHRASE_MENU, out WindowMenuGameScreen menu);
        menu.buttonsGameScreen = buttons;
        layout.AddButton("Continue", PHRASE_CONTINUE, menu.Close);
        layout.AddButton("Settings", PHRASE_SETTINGS, menu.OpenSettings);
        layout.AddButton("Achievements", AchievementsWindowLayout.PHRASE_ACHIEVEMENTS, click: null)
            .AddComponent<AchievementsButton>();
        layout.AddButton("MainMenu", PHRASE_MAIN_MENU, menu.GoToSelectLevelScreen);
        layout.AddButton("Quit", PHRASE_QUIT, world.Quit);

        // Escape presses Menu whatever is open; the open windows' own close handlers then decide what closes.
        // A play-test has no menu: Escape goes back to the board's editor.
        CommandButton(world, buttons, "Menu", PHRASE_MENU, TopLeft, FromTopLeft, CommandType.close,
            EditorSession.PlayTesting ? EditorSession.Leave : menu.Open);
        CommandButton(world, buttons, "Restart", PHRASE_RESTART, TopRight, FromTopRight, CommandType.replay,
            buttons.AddComponent<ButtonReplayLevel>().Replay);
        PlaybackControls.Add(world, buttons);

        SettingsWindows.Add(world, canvas);
        AchievementsWindowLayout.Add(world, canvas);
    }

    /// <summary>One of the screen's own buttons, pressed by its command too. It acts only while no window is up: the
    /// command reaches it under every window, and under the result window it would act on the next level.</summary>
    public static Button CommandButton(World world, GameObject buttons, string name, int phrase, Vector2 anchor,
        Vector2 offset, CommandType command, Action click)
    {
        var button = HudButton(world, buttons, name, phrase, anchor, offset, command, GameScreenWindows.WhenNoneUp(click));
        PressedBy(button, command);
        return button;
    }
}
