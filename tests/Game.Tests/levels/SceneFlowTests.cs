/*
 * Drives the game from one scene to the next and checks what loads, in what order, and how the
 * loading panel behaves meanwhile. A test asks for a scene through World.Scenes or PreloaderGame,
 * steps simulated frames, and compares the names the base class gathers in Trace or the state of
 * the panel. Tests that skip the splash create the persistent objects themselves, because the
 * preloader they call is reached through a static instance. StepUntilSettled marks the end of a
 * change; the loops on Trace.Count stop earlier, in the frame a scene comes in while the panel is
 * still up.
 */
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Levels;

public sealed class SceneFlowTests : SceneFlowTest
{
    [Fact]
    public void A_new_player_goes_from_the_splash_through_the_title_into_level_one()
    {
        World.Scenes.LoadScene(ScenesList.SPLASH_SCREEN);
        StepSeconds(1);
        Assert.Equal(["SplashScreen"], Trace);

        // At one second the splash still stands alone; by 2.5 seconds in all it has begun the
        // change to the title by itself, so no key is pressed before this point.
        StepSeconds(1.5);
        StepUntilSettled();
        Assert.Equal(["SplashScreen", "LabelGameScene"], Trace);

        TapKeys(KeyCode.Space);
        StepUntilSettled();

        // One key press brings two scenes: GameScene first, then the level as a scene of its own.
        Assert.Equal(["SplashScreen", "LabelGameScene", "GameScene", "Level_1"], Trace);
        Assert.Equal(60, World.Time.TargetFrameRate);
    }

    /// <summary>
    /// With 0 levels complete the title goes straight into the game; from 1 on it offers the
    /// selection. GameScene stays the active scene after its level has loaded, so its name is the
    /// one compared, not the level's.
    /// </summary>
    [Theory]
    [InlineData(0, "GameScene")]
    [InlineData(1, "SelectLevelScene")]
    [InlineData(30, "SelectLevelScene")]
    public void The_title_sends_a_returning_player_to_the_level_selection(int stored, string expected)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);
        StartWithPersistentObjects();
        World.Scenes.LoadScene(ScenesList.LABEL_GAME);
        StepFrames();

        Input.PressPointer();
        StepFrames();
        StepUntilSettled();

        Assert.Equal(expected, World.Scenes.Active.Name);
    }

    [Fact]
    public void Escape_does_not_leave_the_title()
    {
        StartWithPersistentObjects();
        World.Scenes.LoadScene(ScenesList.LABEL_GAME);
        StepFrames();

        TapKeys(KeyCode.Escape);

        // Trace would show only scenes already loaded; the preloader's own name shows that the key
        // did not even ask for a change.
        Assert.Equal("", PreloaderGame.NameScene);
    }

    // A key pressed as the first scene comes up (a level or the editor opened from the command line) asks before the
    // preloader has first run: hiding itself then would leave the request taken and never carried out.
    [Fact]
    public void A_request_made_before_the_preloader_first_runs_is_carried_out()
    {
        using (World.BeginBatch())
        {
            PersistentObjects.EnsureCreated(World);
        }

        // No frame has been stepped since the batch, unlike in StartWithPersistentObjects, so this
        // request comes ahead of the preloader's first update.
        PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
        StepUntilSettled();

        Assert.Equal(["SelectLevelScene"], Trace);
    }

    [Fact]
    public void Of_two_requests_in_one_frame_only_the_first_is_carried_out()
    {
        StartWithPersistentObjects();

        PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_COMPLETE_SCENE, false);
        StepUntilSettled();

        // The second request is dropped, not queued.
        Assert.Equal(["SelectLevelScene"], Trace);
    }

    // The old change has let its scene in but not yet asked the panel to go: the request is taken, and the old
    // change's late hide must neither uncover the new load nor linger and cut short the change after it, which would
    // leave every later request dropped.
    [Fact]
    public void A_request_as_the_previous_scene_comes_in_is_taken_and_keeps_the_panel_until_its_scene_is_up()
    {
        StartWithPersistentObjects();
        PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
        // Stops in the very frame the scene is reported loaded, before the panel has been told to
        // hide.
        while (Trace.Count == 0)
        {
            StepFrames();
        }

        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_COMPLETE_SCENE, false);
        // Starting from zero lets the first frame pass; after that each frame's alpha is held
        // against the one before, so even a slight fade fails.
        var opacity = 0f;
        while (Trace.Count == 1)
        {
            StepFrames();
            Assert.True(PanelOpacity >= opacity, "the panel fades before the scene it covers for is up");
            opacity = PanelOpacity;
        }
        StepUntilSettled();
        Assert.False(PanelShown);
        PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
        StepUntilSettled();

        Assert.Equal(["SelectLevelScene", "GameCompleteScene", "SelectLevelScene"], Trace);
    }

    /// <summary>
    /// The panel's object stays active while it fades, so ActiveSelf can't show a fade under way;
    /// the alpha of its image can.
    /// </summary>
    private float PanelOpacity =>
        Panel.GameObject.FindChild("Panel")!.GetComponent<Engine.Interface.Image>()!.Color.A;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Any_request_but_the_playbacks_own_start_ends_the_playback(bool isHelp, bool stillPlaying)
    {
        StartWithPersistentObjects();
        HelperManager.Activated = true;

        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, isHelp);

        // No frame is stepped after the request, so the flag has to be settled inside the call
        // itself. Only a request with isHelp true leaves it on.
        Assert.Equal(stillPlaying, HelperManager.Activated);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_reported_and_the_panel_still_goes()
    {
        StartWithPersistentObjects();
        World.Scenes.LoadScene(ScenesList.SELECT_LEVEL_SCENE);
        StepFrames();

        PreloaderGame.ShowAndLoadScene("Nowhere", false);
        // Settling needs LoadComplete, so a failed load has to count as finished too, and the
        // scene already loaded has to survive it.
        StepUntilSettled();

        Assert.Contains(Logged, line => line.Contains("\"Nowhere\" does not exist"));
        Assert.NotNull(World.Scenes.GetLoaded(ScenesList.SELECT_LEVEL_SCENE));
    }

    /// <summary>
    /// Levels 10 and 11 lie on either side of a group's end: 10 still has the look of level 1, 11
    /// the next. Picture names are the file names without extension, as the base class's loader
    /// gives them.
    /// </summary>
    public static TheoryData<int, Color, string?> PanelLooks => new()
    {
        { 1, Color.White, "DarkBackground" },
        { 10, Color.White, "DarkBackground" },
        { 11, new Color(0.4588235f, 0.8470588f, 1f, 1f), "BlueBackground" },
        // No Yellow picture in the content: the panel is left without one.
        { 21, new Color(1f, 0.8474222f, 0.4588236f, 1f), null },
    };

    [Theory]
    [MemberData(nameof(PanelLooks))]
    public void The_panel_wears_the_coming_levels_group(int level, Color sparks, string? picture)
    {
        StartWithPersistentObjects();
        LevelManager.CurrentLevel = level;

        // The level is set before the request, and the look is read three frames in, while the
        // panel still covers the screen.
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, false);
        StepFrames(3);

        Assert.True(PanelShown);
        Assert.All(Panel.particles, p => Assert.Equal(sparks, p.StartColor));
        Assert.All(Panel.backgrounds, b => Assert.Equal(picture, b.Texture?.Name));
    }

    [Fact]
    public void A_paused_game_still_changes_scene()
    {
        StartWithPersistentObjects();
        // At zero scale anything counted in scaled time stands still, so the change can settle
        // only if it runs on real time.
        World.Time.TimeScale = 0f;

        PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
        StepUntilSettled();

        Assert.Equal(["SelectLevelScene"], Trace);
    }

    [Fact]
    public void The_final_scene_shows_its_closing_objects_once_the_panel_has_gone()
    {
        StartWithPersistentObjects();
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_COMPLETE_SCENE, false);
        while (Trace.Count == 0)
        {
            StepFrames();
        }
        // Read while the panel still covers the new scene: the closing objects exist already but
        // must wait, inactive, until it has gone.
        var closing = World.Scenes.Active.Roots[0].GetComponentInChildren<GameCompleteScene>()!.objectsComplete;
        Assert.All(closing, o => Assert.False(o.ActiveSelf));

        StepUntilSettled();

        Assert.All(closing, o => Assert.True(o.ActiveSelf));
        Assert.Equal(1, World.Store.GetInt(AchievementsGame.AchievementsData.BRAIN));
    }

    [Fact]
    public void The_cut_scene_returns_to_the_level_selection_after_eight_seconds_of_real_time()
    {
        StartWithPersistentObjects();
        PreloaderGame.ShowAndLoadScene(ScenesList.UNLOCK_COLOR_SCENE, false);
        StepUntilSettled();
        World.Time.TimeScale = 0f;

        // Seven seconds after settling is still short of the return, and two more carry it past
        // eight. The scale of zero shows that the wait does not use scaled time.
        StepSeconds(7);
        Assert.Equal(["UnlockColorScene"], Trace);
        StepSeconds(2);
        StepUntilSettled();

        Assert.Equal(["UnlockColorScene", "SelectLevelScene"], Trace);
    }

    [Fact]
    public void A_second_preloader_in_a_later_scene_leaves_the_first_in_charge()
    {
        StartWithPersistentObjects();
        var first = PreloaderGame.Instance;

        using (World.BeginBatch())
        {
            PreloaderPanel.Build(World);
        }
        StepFrames();

        // The later preloader must take over neither static instance: both still point at the one
        // object made first.
        Assert.Same(first, PreloaderGame.Instance);
        Assert.Same(first!.GameObject, PreloaderGUI.Instance!.GameObject);
    }
}
