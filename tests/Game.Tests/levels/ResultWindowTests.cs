/*
 * Checks the window that follows a cleared level: its progress bar, its colours, its ways on and
 * its line about the moves. ClearLevel stores the progress and the last shown level, opens the
 * game scene and announces the clear, so each test starts at the moment the window reacts. The
 * last shown level decides whether the window appears or the game moves straight on. Trace is
 * emptied just before the clear and so holds only the scenes loaded after it.
 */
using AchievementsGame;
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Levels;

public sealed class ResultWindowTests : SceneFlowTest
{
    /// <summary>
    /// One action for each group, in the order of the groups, used to see that a clear counts for
    /// its own group and no other.
    /// </summary>
    private static readonly string[] NeuronActions =
    [
        AchievementsData.WHITE_NEURON, AchievementsData.BLUE_NEURON, AchievementsData.YELLOW_NEURON,
        AchievementsData.SEA_NEURON, AchievementsData.PINK_NEURON, AchievementsData.PURPLE_NEURON,
        AchievementsData.GREEN_NEURON, AchievementsData.FINAL_NEURON,
    ];

    private WindowGameOver Window => FindAll<WindowGameOver>().Single();

    private float BarY => Window.rectTransformProgress!.Transform.LocalPosition.Y;

    // The game scene at the level, with the progress and the last shown level stored, then the level cleared.
    private void ClearLevel(int level, int stored, int lastShown)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);
        // A level above this number gets the window; one at or below it has had its progress shown
        // already.
        World.Store.SetInt(WindowGameOver.LAST_LEVEL, lastShown);
        StartWithPersistentObjects();
        LevelManager.CurrentLevel = level;
        OpenThroughPanel(ScenesList.GAME_SCENE);
        Trace.Clear();
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
    }

    /// <summary>
    /// The bar climbs from -768 to -256 in ten shares of 51.2. Level 5 is the fifth of its group,
    /// so it goes from -768 + 4 × 51.2 = -563.2 to -512. The tenth level fills the bar, counts the
    /// group's neuron and leads to the unlock scene, or for level 80 to the end of the game.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1, -768f, -716.8f, null, "GameScene")]
    [InlineData(5, 4, 4, -563.2f, -512f, null, "GameScene")]
    [InlineData(10, 9, 9, -307.2f, -256f, AchievementsData.WHITE_NEURON, "UnlockColorScene")]
    [InlineData(20, 19, 19, -307.2f, -256f, AchievementsData.BLUE_NEURON, "UnlockColorScene")]
    [InlineData(80, 79, 79, -307.2f, -256f, AchievementsData.FINAL_NEURON, "GameCompleteScene")]
    public void A_first_clear_shows_the_bar_rising_by_one_share_and_leads_on(
        int level, int stored, int lastShown, float fromY, float toY, string? action, string next)
    {
        ClearLevel(level, stored, lastShown);

        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(level, World.Store.GetInt(WindowGameOver.LAST_LEVEL));
        Assert.Equal(level, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
        // The store is already up to date here while the bar still stands at the old share, so
        // leaving early loses no progress.
        Assert.Equal(fromY, BarY, 0.01f);
        // A null action matches nothing, so the rows in mid-group expect no neuron to be counted.
        Assert.Equal(NeuronActions.Where(a => a == action), NeuronActions.Where(a => World.Store.GetInt(a) > 0));

        StepSeconds(ResultWindowLayout.OpenSeconds);
        var rising = BarY;
        StepFrames(WindowGameOver.FILL_FRAMES);
        // Only the range is checked, since the bar may have begun to rise by the time the window
        // is open.
        Assert.InRange(rising, fromY, toY);
        Assert.Equal(toY, BarY, 0.001f);

        TapKeys(KeyCode.Escape);
        StepUntilSettled();
        Assert.Equal(next, Trace[0]);
    }

    // The last lamp's light and sparks need the board uncovered for a moment; the window's logic is there at once.
    [Fact]
    public void The_window_lets_the_board_show_its_clear_before_covering_it()
    {
        ClearLevel(5, stored: 4, lastShown: 4);
        var backdrop = Window.GameObject.FindChild("Backdrop")!.GetComponent<Engine.Interface.Image>()!;

        // Just short of the delay the window is active but its backdrop is fully transparent and
        // the bar has not moved.
        StepSeconds(ResultWindowLayout.RevealDelaySeconds * 0.9f);
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(0f, backdrop.Color.A);
        Assert.Equal(-563.2f, BarY, 0.01f);

        StepSeconds(ResultWindowLayout.FadeSeconds);
        Assert.Equal(1f, backdrop.Color.A);
    }

    /// <summary>
    /// The level is below the last shown one, so no window opens. Level 20 still passes through the
    /// unlock scene because it ends its group, while 5 and 29 go directly to the next level.
    /// Neither stored number drops from 30.
    /// </summary>
    [Theory]
    [InlineData(5, "GameScene", 6)]
    [InlineData(20, "UnlockColorScene", 21)]
    [InlineData(29, "GameScene", 30)]
    public void A_level_cleared_again_after_its_progress_was_shown_moves_straight_on(int level, string next, int current)
    {
        ClearLevel(level, stored: 30, lastShown: 30);

        Assert.False(Window.GameObject.ActiveSelf);
        Assert.Equal(next, PreloaderGame.NameScene);
        Assert.Equal(current, LevelManager.CurrentLevel);
        Assert.Equal(30, World.Store.GetInt(WindowGameOver.LAST_LEVEL));
        Assert.Equal(30, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
    }

    public static TheoryData<int, Color, string, string?> Looks => new()
    {
        { 1, Color.White, "DarkBackground", "Neuron" },
        { 10, Color.White, "DarkBackground", "Neuron" },
        { 11, new Color(0.4588235f, 0.8470588f, 1f, 1f), "BlueBackground", "NeuronBlue" },
        // No Yellow pictures in the content: the window goes on without them.
        { 21, new Color(1f, 0.8474222f, 0.4588236f, 1f), null!, null },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_window_wears_the_cleared_levels_group(int level, Color color, string? background, string? neuron)
    {
        ClearLevel(level, level - 1, level - 1);
        StepSeconds(1);

        Assert.All(Window.particles, p => Assert.Equal(color, p.StartColor));
        // Alpha is set to 1 on both sides, so that only the hue is compared and each image may
        // keep its own transparency.
        Assert.All(Window.images, i => Assert.Equal(color.WithAlpha(1f), i.Color.WithAlpha(1f)));
        Assert.Equal(background, Window.background!.Texture?.Name);
        Assert.Equal(neuron, Window.neuron!.Texture?.Name);
    }

    [Fact]
    public void The_next_control_and_use_lead_on_once_and_the_window_stops_hearing_close_when_gone()
    {
        ClearLevel(3, 2, 2);
        StepSeconds(1);

        TapKeys(KeyCode.Return);
        // Escape comes while the way on is already taken. If it counted as well, the trace would
        // hold a second load or the level would be past 4.
        TapKeys(KeyCode.Escape);
        StepUntilSettled();

        Assert.Equal(["GameScene", "Level_4"], Trace);
        Assert.Equal(4, LevelManager.CurrentLevel);
    }

    // Retry from the keyboard's restart key, the gamepad's and the button alike: the same level again from its start,
    // its progress kept.
    [Theory]
    [InlineData("key")]
    [InlineData("gamepad")]
    [InlineData("click")]
    public void Retry_plays_the_cleared_level_again_from_its_start(string how)
    {
        ClearLevel(3, 2, 2);
        StepSeconds(ResultWindowLayout.OpenSeconds);

        switch (how)
        {
            case "key":
                TapKeys(KeyCode.R);
                break;
            case "gamepad":
                // The command is sent as if from a gamepad, without a device, so only the window's
                // answer to it is tested.
                ControlManager.DispatchCmd(ControlManager.CommandType.replay, isGamepad: true);
                break;
            default:
                FindAll<Engine.Interface.Button>().Single(b => b.GameObject.Name == "Retry").Click();
                break;
        }
        StepUntilSettled();

        Assert.Equal(["GameScene", "Level_3"], Trace);
        // The clear had already moved the current level to 4; retry must set it back to 3 and
        // leave the progress alone.
        Assert.Equal(3, LevelManager.CurrentLevel);
        Assert.Equal(3, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
    }

    [Fact]
    public void Retry_and_the_way_on_carry_the_players_restart_and_select_keys()
    {
        ClearLevel(3, 2, 2);
        KeyCodeController.Bind(new(ControlManager.CommandType.replay, false), KeyCode.T);
        StepSeconds(ResultWindowLayout.OpenSeconds);

        // Each key cap is found through the name of the button it sits in.
        string Cap(string button) => FindAll<ControlInfoLabel>().Single(cap => cap.Transform.Parent!.GameObject.Name == button)
            .label!.Text;
        Assert.Equal(("T", DataKeys.GetBindingName(KeyCode.Return)), (Cap("Retry"), Cap("Next")));
        // The window is already open and no frame follows, so the cap has to change within the
        // rebinding itself.
        KeyCodeController.Bind(new(ControlManager.CommandType.use, false), KeyCode.Space);
        Assert.Equal(DataKeys.GetBindingName(KeyCode.Space), Cap("Next"));
    }

    /// <summary>
    /// A par of 0 leaves the move count alone, and a best of 0 means there is none to mention. The
    /// old best is named only when it was missed: 16 moves against par 13 and best 14 read 3 over
    /// par and Best 14, while 13 against a best of 13 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(13, 13, 0, false, "Moves 13 · Par 13 · At par")]
    [InlineData(15, 13, 0, false, "Moves 15 · Par 13 · 2 over par")]
    [InlineData(14, 13, 16, true, "Moves 14 · Par 13 · 1 over par · New best")]
    [InlineData(16, 13, 14, false, "Moves 16 · Par 13 · 3 over par · Best 14")]
    [InlineData(13, 13, 13, false, "Moves 13 · Par 13 · At par")]
    [InlineData(5, 0, 0, false, "Moves 5")]
    public void The_moves_line_says_how_the_moves_stand_against_the_par_and_the_best(int used, int par, int best,
        bool beatBest, string line) => Assert.Equal(line, ResultMovesLine.Text(used, par, best, beatBest));
}
