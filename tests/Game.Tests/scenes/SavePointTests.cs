using AchievementsGame;
using Engine.Diagnostics;
using Engine.Interface;
using Engine.Storage;
using Engine.Timing;
using LevelPlay;

namespace Game.Tests.Scenes;

// Each moment of progress reaches the disk at once, as read back from the file by a store of its own: a game
// closed straight afterwards, say while the result window shows, keeps it.
public sealed class SavePointTests : ScreenTest
{
    protected override int[] ShippedBoards => [1];

    /// <summary>
    /// Opens a new store on each read, so the value comes from the file and not from the memory of
    /// World.Store.
    /// </summary>
    private KeyValueStore OnDisk => KeyValueStore.Open(DataFolder!, new Log(), new SystemWallClock());

    // The result window is the player's sign that the level counts; the kill loop reads the file from that moment
    // on. The best count is saved by its own listener of the clear, later in the same dispatch.
    [Fact]
    public void A_cleared_level_is_on_disk_the_moment_its_result_window_shows_and_its_best_count_before_the_scene_is_left()
    {
        OpenLevel1();
        int? progressWhenShown = null;
        WindowVisibility.Changed = (window, shown) =>
        {
            if (window == "ResultWindow" && shown)
            {
                progressWhenShown = OnDisk.GetInt(LevelManager.LEVEL_COMPLETE_STATE);
            }
        };

        var played = new MovePlayer(new GameDriver(World, Clock, FrameSeconds)).Play(LevelHelper.HelpersData.GetVectors(1));

        Assert.True(played.Clears, played.Problem);
        Assert.True(FindAll<WindowGameOver>().Single().GameObject.ActiveSelf);
        Assert.Equal(1, progressWhenShown);
        var disk = OnDisk;
        Assert.Equal(1, disk.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
        Assert.Equal(BestMoves.Par(1), disk.GetInt(BestMoves.Key(1)));
        Assert.Equal(1, disk.GetInt(WindowGameOver.LAST_LEVEL, -1));
        Assert.Equal(1, disk.GetInt(HintToStart.SHOWED_STATE));
    }

    [Fact]
    public void A_piece_met_for_the_first_time_is_on_disk_while_its_caption_shows()
    {
        const int level = 2;
        StartWithBoards(new Dictionary<int, Board> { [level] = LevelFileParser.Parse("######\n#@.x*#\n######", "fixture") });
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        StartWithPersistentObjects();
        LevelManager.CurrentLevel = level;
        OpenThroughPanel(ScenesList.GAME_SCENE);
        StepFrames();

        Assert.True(FindAll<FirstMeetingCaption>().Single().caption!.ActiveInHierarchy);
        Assert.Equal(1, OnDisk.GetInt(FirstMeetingCaption.KEY_PREFIX + "Hazard"));
    }

    [Fact]
    public void An_earned_achievement_and_a_chosen_language_are_on_disk_at_once()
    {
        OpenLevel1();

        AchievementsManager.RegisterAction(AchievementsData.HAZARD);
        Assert.Equal(1, OnDisk.GetInt(AchievementsData.HAZARD));

        // The order follows the nesting: each button is in the window the previous click opened.
        foreach (var button in new[]
                 {
                     $"{GameScreenLayout.BUTTONS}/Menu", $"{Menu}/Panel/Settings", $"{Settings}/Panel/Language",
                     $"{Language}/Panel/Russian",
                 })
        {
            Get<Button>(button).Click();
            StepFrames();
        }
        // The default of -1 keeps a missing entry from passing as a stored language.
        Assert.Equal((int)LanguageCode.Russian, OnDisk.GetInt(Phrase.LANGUAGE, -1));
    }

    [Fact]
    public void No_notice_shows_while_saving_works()
    {
        OpenLevel1();

        Assert.Equal("", Get<Label>("SaveNotice/Line").Text);
    }
}
