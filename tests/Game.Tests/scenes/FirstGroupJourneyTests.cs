/*
 * Takes one world from the splash to level eleven by key taps, solution moves and stepped time,
 * checking the scene trace and the stored progress on the way. The loop relies on its order: a
 * board is cleared, its result window opens and fills, and a key leaves it, so the next pass finds
 * the next level last in the trace.
 */
using Engine.Input;
using Game.Tests.Levels;
using LevelPlay;

namespace Game.Tests.Scenes;

// A new player's first group from the splash on, played with the keys; each board is cleared by playing its built-in
// solution on it, move by move.
public sealed class FirstGroupJourneyTests : SceneFlowTest
{
    private static readonly Engine.Rendering.Color Blue = new(0.4588235f, 0.8470588f, 1f, 1f);

    /// <summary>
    /// Range takes a start and a count, so this gives boards 1 to 11: the ten of the loop and the
    /// one opened at the end.
    /// </summary>
    protected override int[] ShippedBoards => [.. Enumerable.Range(1, 11)];

    [Fact]
    public void From_a_fresh_store_through_the_first_group_and_its_cut_scene_into_level_eleven()
    {
        World.Scenes.LoadScene(ScenesList.SPLASH_SCREEN);
        StepSeconds(SplashLayout.ShowSeconds + 0.5);
        StepUntilSettled();
        TapKeys(KeyCode.Space);
        StepUntilSettled();
        Assert.Equal(["SplashScreen", "LabelGameScene", "GameScene", "Level_1"], Trace);

        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal(LevelManager.LevelSceneName(level), Trace[^1]);
            ClearTheBoard(level);

            Assert.Equal(level, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
            Assert.Equal(level, World.Store.GetInt(WindowGameOver.LAST_LEVEL));
            var window = FindAll<WindowGameOver>().Single();
            Assert.True(window.GameObject.ActiveSelf);
            StepSeconds(ResultWindowLayout.OpenSeconds);
            StepFrames(WindowGameOver.FILL_FRAMES);
            // The bar rises by 51.2 a level, from -716.8 after level 1 to -256 after level 10; it
            // is read only once the opening time and the fill frames have passed.
            Assert.Equal(-768f + 51.2f * level, window.rectTransformProgress!.Transform.LocalPosition.Y, 0.01f);

            // Both ways out of the window: "Next" with use, and close.
            TapKeys(level % 2 == 0 ? KeyCode.Return : KeyCode.Escape);
            StepUntilSettled();
        }

        Assert.Equal(ScenesList.UNLOCK_COLOR_SCENE, Trace[^1]);
        Assert.Equal(1, World.Store.GetInt(AchievementsGame.AchievementsData.WHITE_NEURON));
        var unlocker = FindAll<BackgroundUnlocker>().Single();
        Assert.Equal(BackgroundUnlocker.DARK, unlocker.backgroundOldImg!.Texture?.Name);
        Assert.Equal(BackgroundUnlocker.BLUE, unlocker.backgroundNewImg!.Texture?.Name);
        Assert.All(unlocker.particlesChangeColor, p => Assert.Equal(Blue, p.StartColor));

        // No key is tapped here, so the cut scene has to move on to the level selection by itself.
        StepSeconds(8);
        StepUntilSettled();
        Assert.Equal(ScenesList.SELECT_LEVEL_SCENE, Trace[^1]);

        // The keys start on the newest group and, in its window, on its first level.
        TapKeys(KeyCode.Return);
        TapKeys(KeyCode.Return);
        StepUntilSettled();
        Assert.Equal(LevelManager.LevelSceneName(11), Trace[^1]);
        ClearTheBoard(11);
        Assert.Equal(11, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
        Assert.Equal(11, World.Store.GetInt(WindowGameOver.LAST_LEVEL));
    }

    private void ClearTheBoard(int level)
    {
        // The driver shares this test's world and clock, so the moves act on the board already
        // loaded.
        var played = new MovePlayer(new GameDriver(World, Clock, FrameSeconds)).Play(LevelHelper.HelpersData.GetVectors(level));
        Assert.True(played.Clears, $"level {level}: {played.Problem}");
    }
}
