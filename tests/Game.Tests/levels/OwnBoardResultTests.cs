using AchievementsGame;
using Engine.Input;
using Engine.Interface;
using Game.Tests.Scenes;

namespace Game.Tests.Levels;

// A board file played on its own, as --level-file plays it while standing in for level 12's colours: its own name,
// its own par from the search, a result window of its own, and nothing recorded for level 12.
public sealed class OwnBoardResultTests : ScreenTest
{
    private const int StandsIn = 12;

    // A neuron at the end of a corridor, lit by one slide.
    private const string Corridor = """
        #######
        #@...*#
        #######
        """;

    private string Text(string path) => Get<Label>(path).Text;

    private void PlayFile()
    {
        StartWithPersistentObjects();
        OwnBoard.Of(LevelFileParser.Parse(Corridor, "corridor.txt"), "corridor").Begin(StandsIn);
        LevelManager.CurrentLevel = StandsIn;
        OpenThroughPanel(ScenesList.GAME_SCENE);
        // The search's answer becomes the par in a frame, and the counter shows it in the next.
        EditorSession.ParSearch.WaitForResult();
        StepFrames(2);
    }

    [Fact]
    public void A_cleared_board_file_shows_its_own_result_records_nothing_and_retries_or_goes_back_to_the_editor()
    {
        PlayFile();
        Assert.Equal("corridor", Text("LevelTitle/Level"));
        Assert.Equal("Moves 0 · Par 1", FindAll<MoveCounterLabel>().Single().label!.Text);

        TapKeys(KeyCode.RightArrow);
        StepSeconds(ResultWindowLayout.OpenSeconds + 1f);

        Assert.True(Shown("ResultWindow"));
        Assert.Equal("“corridor” cleared", Text("Cleared/Level"));
        Assert.Equal("Cleared in 1 move · shortest 1", Text("MovesLine"));
        Assert.False(Shown("ResultWindow/Content/Tube"));
        Assert.Equal(["Retry", "Back to the editor"], new[] { "Retry", "Next", "Back" }
            .Where(b => Shown($"Footer/{b}")).Select(b => Text($"Footer/{b}/Label")));
        foreach (var key in new[] { LevelManager.LEVEL_COMPLETE_STATE, BestMoves.Key(StandsIn), WindowGameOver.LAST_LEVEL })
        {
            Assert.False(World.Store.HasKey(key), key);
        }
        Assert.All(AchievementsData.ListAllAchs.Keys.Where(a => a.StartsWith("Ach_Neuron", StringComparison.Ordinal)),
            a => Assert.Equal(0, World.Store.GetInt(a)));

        Trace.Clear();
        TapKeys(KeyCode.R);
        StepUntilSettled();
        Assert.Equal([ScenesList.GAME_SCENE, EditorSession.BoardScene], Trace);
        Assert.Equal(0, MoveHistory.Count);
        Assert.False(Shown("ResultWindow"));

        TapKeys(KeyCode.RightArrow);
        StepSeconds(ResultWindowLayout.OpenSeconds + 1f);
        TapKeys(KeyCode.Escape);
        StepUntilSettled();
        Assert.Equal(EditorSession.EditorScene, Trace[^1]);
        Assert.Equal("corridor", EditorSession.Name);
    }
}
