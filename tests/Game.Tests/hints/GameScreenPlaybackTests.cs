/*
 * Takes level 1 from normal play into playback and back, and checks the controls and scene loads
 * on the way. OpenLevel1 starts the persistent objects, opens the level and lets it settle; the
 * tests then dispatch commands and read Shown and Trace. A test that needs the Solution control
 * must store HintToStart.SHOWED_STATE before OpenLevel1, because the first-start hint covers that
 * control.
 */
using Game.Tests.Levels;
using static ControlManager;

namespace Game.Tests.Hints;

// The whole round in the real game scene: the help command presses Solution, the level reloads in playback, the
// solution plays, and the level comes back for normal play with nothing recorded.
public sealed class GameScreenPlaybackTests : SceneFlowTest
{
    /// <summary>
    /// Comparing with true turns a missing object into false, so Assert.False(Shown(...)) holds for
    /// an absent object as well as for a hidden one.
    /// </summary>
    private bool Shown(string name) => World.Scenes.Find(name)?.ActiveInHierarchy == true;

    private void OpenLevel1()
    {
        StartWithPersistentObjects();
        LevelManager.OpenLevel(1);
        StepUntilSettled();
    }

    [Fact]
    public void Help_plays_level_1_and_the_level_returns_for_normal_play_unrecorded()
    {
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        OpenLevel1();
        Assert.True(Shown("Solution"));
        Assert.False(Shown("Skip"));
        var sent = RecordCommands();

        DispatchCmd(CommandType.help);
        StepUntilSettled();
        Assert.True(HelperManager.Activated);
        Assert.False(Shown("Solution"));
        Assert.True(Shown("Skip"));

        StepSeconds(3);
        // Recording began before the help command, so "help" comes first; level 1 has a single
        // move, so one "right" is the whole solution.
        Assert.Equal(["help", "right"], sent);

        // What the board does when the charge reaches the lamp.
        EventManager.DispatchEvent("EventCollision");
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
        StepSeconds(0.5);
        StepUntilSettled();

        Assert.False(HelperManager.Activated);
        Assert.False(LevelManager.IsLeveComplete(1));
        Assert.Equal(1, LevelManager.CurrentLevel);
        // Opening the level adds the pair GameScene, Level_1. The first opening, the reload into
        // playback and the reload into normal play make three pairs.
        Assert.Equal(["GameScene", "Level_1", "GameScene", "Level_1", "GameScene", "Level_1"], Trace);
        Assert.True(Shown("Solution"));
        Assert.False(Shown("Skip"));
    }

    [Fact]
    public void The_skip_command_does_nothing_in_normal_play_and_ends_a_started_playback()
    {
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        OpenLevel1();
        DispatchCmd(CommandType.skip);
        Assert.Equal(["GameScene", "Level_1"], Trace);

        DispatchCmd(CommandType.help);
        StepUntilSettled();
        StepSeconds(3);
        DispatchCmd(CommandType.skip);

        Assert.False(HelperManager.Activated);
        // The reload follows the end of playback after half a second, so settling at once would
        // check Trace before the third pair is there.
        StepSeconds(0.5);
        StepUntilSettled();
        Assert.Equal(["GameScene", "Level_1", "GameScene", "Level_1", "GameScene", "Level_1"], Trace);
    }

    [Fact]
    public void The_first_game_start_shows_the_hint_over_the_solution_control_until_the_first_move()
    {
        OpenLevel1();
        Assert.True(Shown("Hint"));
        Assert.False(Shown("Solution"));

        DispatchCmd(CommandType.right);

        Assert.False(Shown("Hint"));
        Assert.True(Shown("Solution"));
    }
}
