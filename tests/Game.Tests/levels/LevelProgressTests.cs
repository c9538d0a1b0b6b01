/*
 * Checks how clearing a level changes the stored progress and the current level, and which levels
 * that progress lets the player open. Most tests set the store and the current level, spawn a
 * LevelManager and dispatch LEVEL_CLEAR on the bus, which stands in for a played level. Playback
 * and a destroyed manager must leave everything as it was.
 */
namespace Game.Tests.Levels;

public sealed class LevelProgressTests : GameTest
{
    /// <summary>
    /// The test framework builds a new instance for each case, so each starts with its own event
    /// bus, which must exist before anything is dispatched.
    /// </summary>
    public LevelProgressTests() => CreateBus();

    /// <summary>
    /// Progress is the highest level cleared: a level is complete up to that number and unlocked up
    /// to one more. With 10 stored, 10 is complete, 11 is open and 12 is locked.
    /// </summary>
    [Theory]
    // stored progress, level, unlocked, complete
    [InlineData(0, 1, true, false)]
    [InlineData(0, 2, false, false)]
    [InlineData(0, 11, false, false)]
    [InlineData(10, 10, true, true)]
    [InlineData(10, 11, true, false)]
    [InlineData(10, 12, false, false)]
    [InlineData(80, 80, true, true)]
    public void Stored_progress_unlocks_levels_one_after_another(int stored, int level, bool unlocked, bool complete)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);

        Assert.Equal(unlocked, LevelManager.IsLevelUnlocked(level));
        Assert.Equal(complete, LevelManager.IsLeveComplete(level));
    }

    /// <summary>
    /// Replaying level 3 with 10 stored keeps the 10, yet the current level still moves on to 4.
    /// </summary>
    [Theory]
    // stored before, level cleared, stored after
    [InlineData(0, 1, 1)]
    [InlineData(2, 3, 3)]
    [InlineData(10, 3, 10)]
    public void A_cleared_level_raises_the_progress_but_never_lowers_it(int stored, int cleared, int after)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);
        LevelManager.CurrentLevel = cleared;
        Spawn<LevelManager>();

        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);

        Assert.Equal(after, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
        Assert.Equal(cleared + 1, LevelManager.CurrentLevel);
    }

    [Fact]
    public void A_cleared_level_opens_the_result_window()
    {
        var window = Spawn<WindowGameOver>();
        // Hidden first, so that only the clear can account for its being active.
        window.GameObject.SetActive(false);
        Spawn<LevelManager>(m => m.windowGameOver = window);

        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);

        Assert.True(window.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void During_playback_a_cleared_level_records_nothing(bool playbackBeforeTheLevelStarts)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, 4);
        LevelManager.CurrentLevel = 5;
        // Playback may be switched on before or after the manager is spawned; either way it is on
        // when the clear arrives, and nothing may be recorded.
        HelperManager.Activated = playbackBeforeTheLevelStarts;
        Spawn<LevelManager>();
        HelperManager.Activated = true;

        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);

        Assert.Equal(4, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
        Assert.Equal(5, LevelManager.CurrentLevel);
    }

    [Fact]
    public void A_level_manager_that_has_gone_no_longer_hears_a_cleared_level()
    {
        var manager = Spawn<LevelManager>();
        manager.GameObject.Destroy();
        StepFrames();

        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);

        // A manager still listening would have moved the current level to 2.
        Assert.Equal(1, LevelManager.CurrentLevel);
    }

    [Fact]
    public void The_game_scene_brings_the_current_level_in_on_top()
    {
        Restart(Setup with { LevelStandIn = world => world.CreateObject("Board") });
        // The bus made in the constructor belongs to the time before Restart, so another is
        // needed.
        CreateBus();
        LevelManager.CurrentLevel = 7;

        World.Scenes.LoadScene(ScenesList.GAME_SCENE);
        StepFrames(2);

        Assert.Equal(["GameScene", "Level_7"], World.Scenes.Loaded.Select(s => s.Name));
        Assert.NotNull(World.Scenes.Find("Board"));
    }

    /// <summary>
    /// Level 5 with nothing stored is past the first open level, so the current level stays 1 and
    /// no scene is asked for.
    /// </summary>
    [Theory]
    // stored progress, level asked for, current level after, scene requested
    [InlineData(0, 5, 1, "")]
    [InlineData(1, 2, 2, "GameScene")]
    [InlineData(4, 3, 3, "GameScene")]
    public void Only_an_unlocked_level_can_be_opened(int stored, int level, int current, string requested)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);

        LevelManager.OpenLevel(level);

        Assert.Equal(current, LevelManager.CurrentLevel);
        Assert.Equal(requested, PreloaderGame.NameScene);
    }
}
