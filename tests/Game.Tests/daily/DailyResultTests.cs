using Engine.Input;
using Engine.Interface;
using Game.Tests.Scenes;
using Glowpath.Rules;
using Glowpath.Rules.Daily;

namespace Game.Tests.Daily;

// The day's board played as a board of one's own: its own name and par, its own result, the day recorded and
// nothing for any level; Back leads to the title.
public sealed class DailyResultTests : ScreenTest
{
    private const string Corridor = """
        #######
        #@...*#
        #######
        """;

    private string Text(string path) => Get<Label>(path).Text;

    [Fact]
    public void A_cleared_daily_board_records_its_day_and_leads_back_to_the_title()
    {
        StartWithPersistentObjects();
        var day = new DateOnly(2027, 1, 4);
        DailySession.Play(new DailyBoard(day, LevelFileParser.Parse(Corridor, "daily"), [Direction.Right]));
        StepUntilSettled();
        Assert.Equal("Daily 2027-01-04", Text("LevelTitle/Level"));
        Assert.Equal("Moves 0 · Par 1", FindAll<MoveCounterLabel>().Single().label!.Text);

        TapKeys(KeyCode.RightArrow);
        StepSeconds(ResultWindowLayout.OpenSeconds + 1f);

        Assert.Equal("Moves 1 · Par 1 · At par", Text("MovesLine"));
        Assert.Equal("Back to the title", Text("Footer/Back/Label"));
        Assert.Equal((1, 1), (DailyRecord.Read(World.Store).DaysCleared, DailyRecord.Read(World.Store).DaysInPar));
        Assert.False(World.Store.HasKey(LevelManager.LEVEL_COMPLETE_STATE));

        TapKeys(KeyCode.Escape);
        StepUntilSettled();
        Assert.Equal(ScenesList.LABEL_GAME, Trace[^1]);
        Assert.False(EditorSession.ReopenMyLevels);
    }
}
