namespace Game.Tests.Scenes;

// Starts of the game one after another in the same process, as the soak and the tools make them: each run begins
// from what its own setup says, whatever the run before it left behind.
public sealed class GameStartTests : GameTest
{
    private GameSetup next = new()
    {
        FirstScene = ScenesList.GAME_SCENE,
        Level = 1,
        Playback = true,
    };

    private List<string> heard = new();

    protected override GameSetup Setup => next with { Trace = new GameTrace { Event = heard.Add } };

    [Fact]
    public void A_run_after_one_that_played_a_level_clear_starts_at_its_own_level_with_no_playback()
    {
        Assert.True(HelperManager.Activated);
        var frames = 0;
        while (!heard.Contains(GameEvents.LEVEL_CLEAR))
        {
            StepFrames();
            Assert.True(++frames < 60 * 60, "the playback never cleared level 1");
        }
        Assert.True(GameController.CompleteLevel);
        var first = heard;

        next = new GameSetup { FirstScene = ScenesList.GAME_SCENE, Level = 3 };
        heard = new List<string>();
        Launch("en-US");
        var heardByFirst = first.Count;
        StepFrames(120);

        Assert.Equal(3, LevelManager.CurrentLevel);
        Assert.False(HelperManager.Activated);
        Assert.False(GameController.CompleteLevel);
        Assert.Contains("Level_3", World.Scenes.Loaded.Select(s => s.Name));
        Assert.DoesNotContain(GameEvents.LEVEL_CLEAR, heard);
        // The first run's trace is not hooked to the second.
        Assert.Equal(heardByFirst, first.Count);
    }
}
