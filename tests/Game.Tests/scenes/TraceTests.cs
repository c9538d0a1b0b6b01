/*
 * Checks two reports a run gives of itself: the timed line for each loaded scene and the shown or
 * hidden notice of each window. The first test hooks a TraceWriter to the scene loads and compares
 * its stamp with the frames it stepped. The second brings up one window by its own route, leaves
 * it, and compares the notices collected in a list shared with the recording helper.
 */
using System.Globalization;
using AchievementsGame;
using Engine.Hosting;
using Engine.Input;
using Game.Tests.Levels;
using static LevelTypes;

namespace Game.Tests.Scenes;

public sealed class TraceTests : SceneFlowTest
{
    private readonly List<string> windows = new();

    [Fact]
    public void A_headless_trace_stamps_each_scene_at_the_simulated_seconds_it_loaded_at()
    {
        var text = new StringWriter();
        // Stamps come from the world's simulated time, so they can be worked out from the frame
        // count.
        using var trace = new TraceWriter(text, World.Time, World.Log);
        World.Scenes.SceneLoaded += scene => trace.Scene(scene.Name);

        World.Scenes.LoadScene(ScenesList.SPLASH_SCREEN);
        var frames = 0;
        while (!Trace.Contains(ScenesList.LABEL_GAME))
        {
            StepFrames();
            // The limit makes a title that never loads fail instead of looping forever.
            Assert.True(++frames < 600, "the title never loaded");
        }

        // The splash shows for a couple of seconds first, all of them simulated in no time at all.
        Assert.True(frames * FrameSeconds > 2);
        // The invariant culture keeps the decimal point whatever the machine's locale.
        var seconds = (frames * FrameSeconds).ToString("0.000", CultureInfo.InvariantCulture);
        // Index 1 is the second line, since the splash's own load is written before the title's.
        Assert.Equal($"{seconds} scene {ScenesList.LABEL_GAME}", text.ToString().Split(Environment.NewLine)[1]);
    }

    // Each window as a player meets it, shown and then left; only its own two lines may come out.
    [Theory]
    [InlineData("LevelWindow")]
    [InlineData("ResultWindow")]
    [InlineData("UnlockColor")]
    [InlineData("HintAchievements")]
    public void Every_window_reports_being_shown_and_hidden(string window)
    {
        switch (window)
        {
            case "LevelWindow":
                StartWithPersistentObjects();
                OpenThroughPanel(ScenesList.SELECT_LEVEL_SCENE);
                // Recording starts once the scene is open, so notices given while it loads stay
                // out of the list.
                RecordWindows();
                FindAll<ItemSelectMainLevelsType>().Single(g => g.levelType == MainLevelsTypes.Dark).OpenSelectLevels();
                TapKeys(KeyCode.Escape);
                break;
            case "ResultWindow":
                StartWithPersistentObjects();
                OpenThroughPanel(ScenesList.GAME_SCENE);
                RecordWindows();
                // As the level state clears it; the stand-in board has none.
                GameController.CompleteLevel = true;
                EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
                TapKeys(KeyCode.Escape);
                StepUntilSettled();
                break;
            case "UnlockColor":
                StartWithPersistentObjects();
                // Here recording comes before the scene opens, because the window shows as part of
                // opening it.
                RecordWindows();
                OpenThroughPanel(ScenesList.UNLOCK_COLOR_SCENE);
                // No key is pressed: the window has to leave by itself as time passes.
                StepSeconds(9);
                StepUntilSettled();
                break;
            case "HintAchievements":
                // Made hidden, as the first scene makes it.
                var popup = Spawn<HintAchievements>();
                popup.GameObject.SetActive(false);
                popup.Init();
                // Starts after the popup is hidden and set up, so that first hiding is not
                // counted.
                RecordWindows();
                HintAchievements.Show(AchievementsData.WHITE_NEURON);
                popup.hide();
                break;
        }

        // Compared as a whole list, so a repeated, missing or swapped notice fails.
        Assert.Equal([$"{window} shown", $"{window} hidden"], windows);
    }

    /// <summary>
    /// Assigns the handler rather than adding to it, so it replaces any set before.
    /// </summary>
    private void RecordWindows() =>
        WindowVisibility.Changed = (name, shown) => windows.Add($"{name} {(shown ? "shown" : "hidden")}");
}
