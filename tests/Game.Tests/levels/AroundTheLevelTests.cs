/*
 * Drives the game and level selection scenes and reads back what they display: captions, button
 * numbers, the scene reached and the shake of a locked item. OpenGame and OpenSelection write the
 * stored progress first, then start the persistent objects and go in through the panel, so each
 * scene is built from that progress. Input comes as keys, button clicks or direct calls, and the
 * checks read labels, positions, audio sources and the scene names.
 */
using Engine.Input;
using Engine.Interface;
using Engine.Rendering;
using static LevelTypes;

namespace Game.Tests.Levels;

// What the player reads and feels around a level: its number and group while playing, the result window's texts,
// the level buttons' numbers, the ways back, and the answer to a locked choice.
public sealed class AroundTheLevelTests : SceneFlowTest
{
    /// <summary>
    /// The scene holds one caption for the level being played and one in the result window; the
    /// flag tells them apart, and Single fails if either is missing or doubled.
    /// </summary>
    private LabelLevelInGroup Caption(bool cleared) => FindAll<LabelLevelInGroup>().Single(c => c.showsClearedLevel == cleared);

    private string Texts(LabelLevelInGroup caption) => $"{caption.levelLabel!.Text} | {caption.groupLabel!.Text}";

    private void OpenGame(int level, int stored = 0)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);
        // With the last shown level equal to the progress, clearing the next level counts as a
        // first clear and opens the result window instead of moving straight on.
        World.Store.SetInt(WindowGameOver.LAST_LEVEL, stored);
        StartWithPersistentObjects();
        // Setting the level directly skips the unlock check of OpenLevel, so level 80 can be
        // played with nothing stored.
        LevelManager.CurrentLevel = level;
        OpenThroughPanel(ScenesList.GAME_SCENE);
    }

    private void OpenSelection(int stored)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);
        StartWithPersistentObjects();
        OpenThroughPanel(ScenesList.SELECT_LEVEL_SCENE);
    }

    /// <summary>
    /// Groups are tens of levels: 23 is the third of the third ten, and 80 is the tenth of the
    /// eighth, shown as 10/10 and not 0/10.
    /// </summary>
    [Theory]
    [InlineData(1, "Level 1 | Dark 1/10", "Уровень 1 | Темный 1/10")]
    [InlineData(23, "Level 23 | Yellow 3/10", "Уровень 23 | Желтый 3/10")]
    [InlineData(80, "Level 80 | Sea Purple 10/10", "Уровень 80 | Морской сиреневый 10/10")]
    public void The_game_screen_names_the_level_and_its_place_in_the_group_and_follows_the_language(
        int level, string english, string russian)
    {
        OpenGame(level);

        Assert.Equal(english, Texts(Caption(cleared: false)));
        Phrase.SetNewLanguage(LanguageCode.Russian);
        Assert.Equal(russian, Texts(Caption(cleared: false)));
    }

    [Fact]
    public void Without_colour_the_group_under_the_level_number_is_white_and_takes_its_colour_back()
    {
        OpenGame(53);
        var group = Caption(cleared: false).groupLabel!;
        var purple = group.Color;
        // A group colour that was white to begin with would make the check after Enable prove
        // nothing.
        Assert.NotEqual(Color.White, purple);

        MonochromeMode.Enable();
        Assert.Equal(Color.White, group.Color);
        MonochromeMode.Disable();
        Assert.Equal(purple, group.Color);
    }

    [Theory]
    [InlineData(1, "Level 1 cleared | Dark 1/10")]
    [InlineData(13, "Level 13 cleared | Blue 3/10")]
    [InlineData(80, "Level 80 cleared | Sea Purple 10/10")]
    public void The_result_window_says_which_level_was_cleared_and_labels_its_bar(int level, string texts)
    {
        OpenGame(level, stored: level - 1);
        // The clear is announced on the bus without a move being played, which is enough for the
        // level manager to advance and the window to open.
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);

        Assert.True(FindAll<WindowGameOver>().Single().GameObject.ActiveSelf);
        Assert.Equal(texts, Texts(Caption(cleared: true)));
        // The level just cleared, though the current level has already moved on.
        Assert.Equal(level + 1, LevelManager.CurrentLevel);
    }

    [Theory]
    [InlineData(MainLevelsTypes.Dark, 1)]
    [InlineData(MainLevelsTypes.Blue, 11)]
    [InlineData(MainLevelsTypes.SeaPurple, 71)]
    public void Every_level_button_shows_the_number_of_the_level_it_opens(MainLevelsTypes group, int first)
    {
        // Progress 80 unlocks the last group too, so locks play no part in the numbers.
        OpenSelection(80);

        var window = FindAll<WindowSelectLevel>().Single();
        window.OpenLevels(group);

        var numbers = Enumerable.Range(first, 10).ToList();
        Assert.Equal(numbers.Select(n => n.ToString()), window.items.Select(b => b.labelLevel!.Text));
        Assert.Equal(numbers, window.items.Select(b => b.level));
    }

    [Fact]
    public void Escape_in_a_group_goes_back_to_the_groups_and_escape_on_the_groups_to_the_title()
    {
        OpenSelection(0);
        var window = FindAll<WindowSelectLevel>().Single();

        // Return chooses the group the keys start on, which with no progress is the first.
        TapKeys(KeyCode.Return);
        Assert.True(window.GameObject.ActiveSelf);
        TapKeys(KeyCode.Escape);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(ScenesList.SELECT_LEVEL_SCENE, PreloaderGame.NameScene);

        // With the group window closed, the same key now leaves the scene, so the load has to
        // settle before the trace is read.
        TapKeys(KeyCode.Escape);
        StepUntilSettled();
        Assert.Equal(ScenesList.LABEL_GAME, Trace.Last());
    }

    public static TheoryData<string> LockedChoices => new() { "level", "group" };

    [Theory]
    [MemberData(nameof(LockedChoices))]
    public void A_locked_choice_shakes_and_sounds_the_lock_then_rests_where_it_was_and_opens_nothing(string choice)
    {
        OpenSelection(0);
        var fx = World.Scenes.Find("AudioFX")!.GetComponent<AudioFX>()!;
        // 4410 samples at 44100 a second last a tenth of a second, so the playing source must be
        // looked for within a few frames of the click.
        fx.locked = World.Audio.CreateClip("Locked", new short[4410], 1, 44100);
        var window = FindAll<WindowSelectLevel>().Single();
        RefusalShake shake;
        if (choice == "level")
        {
            window.OpenLevels(MainLevelsTypes.Dark);
            StepFrames();
            // With nothing stored only level 1 is open, so the third button, level 3, is locked.
            shake = window.items[2].lockedShake!;
        }
        else
        {
            shake = FindAll<ItemSelectMainLevelsType>().Single(g => g.levelType == MainLevelsTypes.Blue).lockedShake!;
        }
        var rect = shake.GetComponent<RectTransform>()!;
        var resting = rect.AnchoredPosition;

        shake.GetComponent<Button>()!.Click();
        StepFrames(3);

        Assert.NotEqual(resting, rect.AnchoredPosition);
        Assert.Contains(fx.audioSources, s => s.IsPlaying && s.Clip == fx.locked);
        // The extra tenth of a second carries the shake past its end, whatever the frame rounding.
        StepSeconds(RefusalShake.DURATION + 0.1);
        Assert.Equal(resting, rect.AnchoredPosition);
        // In the level case the test opened the window itself and it must stay open; a locked
        // group must not open it.
        Assert.Equal(choice == "level", window.GameObject.ActiveSelf);
        Assert.Equal(ScenesList.SELECT_LEVEL_SCENE, PreloaderGame.NameScene);
    }

    [Fact]
    public void A_second_shake_during_the_first_still_comes_to_rest_where_the_item_stood()
    {
        OpenSelection(0);
        var shake = FindAll<ItemSelectMainLevelsType>().Single(g => g.levelType == MainLevelsTypes.Pink).lockedShake!;
        var rect = shake.GetComponent<RectTransform>()!;
        var resting = rect.AnchoredPosition;

        shake.Shake();
        StepFrames(4);
        // The item is off its place four frames in. A shake that took its current position as the
        // resting one would leave it displaced for good.
        shake.Shake();
        StepSeconds(RefusalShake.DURATION + 0.1);

        Assert.Equal(resting, rect.AnchoredPosition);
    }
}
