/*
 * Checks the level selection scene: which groups and levels are open for a given progress, what
 * their tiles and buttons show, and how keys and pointer move through them. OpenSelection stores
 * the progress before the scene is built, and best move counts must be stored before it as well.
 * Group and Window then find the live objects, which the tests drive by key, click or direct call.
 * Choosing a group opens the one shared window with its ten levels, and choosing an open level
 * there leads to the game scene.
 */
using Engine.Input;
using Engine.Interface;
using Engine.Rendering;
using static LevelTypes;

namespace Game.Tests.Levels;

public sealed class LevelSelectionTests : SceneFlowTest
{
    private void OpenSelection(int stored)
    {
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, stored);
        StartWithPersistentObjects();
        OpenThroughPanel(ScenesList.SELECT_LEVEL_SCENE);
    }

    private WindowSelectLevel Window => FindAll<WindowSelectLevel>().Single();

    private ItemSelectMainLevelsType Group(MainLevelsTypes type) =>
        FindAll<ItemSelectMainLevelsType>().Single(g => g.levelType == type);

    /// <summary>
    /// Every ten levels light one brain part and open one more group, with the groups capped at
    /// eight. Progress 79 gives 7 parts and 8 groups; 80 gives 8 of each.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(9, 1, 0)]
    [InlineData(10, 2, 1)]
    [InlineData(79, 8, 7)]
    [InlineData(80, 8, 8)]
    public void Stored_progress_opens_groups_and_lights_brain_parts(int stored, int openGroups, int litParts)
    {
        OpenSelection(stored);

        var groups = FindAll<ItemSelectMainLevelsType>();
        // The groups come in the order of the enum, which the run counts below depend on.
        Assert.Equal(Enum.GetValues<MainLevelsTypes>(), groups.Select(g => g.levelType));
        Assert.All(groups, g => Assert.Equal(g.available, g.objAvailable!.ActiveSelf));
        Assert.All(groups, g => Assert.Equal(!g.available, g.objLock!.ActiveSelf));
        Assert.Equal(openGroups, groups.TakeWhile(g => g.available).Count());
        // The leading run and the total being equal means the open groups have no gap and none is
        // open after a locked one.
        Assert.Equal(openGroups, groups.Count(g => g.available));
        var parts = FindAll<BrainPart>();
        Assert.Equal(8, parts.Count);
        Assert.Equal(litParts, parts.TakeWhile(p => p.GameObject.ActiveSelf).Count());
        Assert.Equal(litParts, parts.Count(p => p.GameObject.ActiveSelf));
    }

    // Level 12 was cleared in par (one move, under any par), level 13 over it; the locked group says what opens it.
    [Fact]
    public void Each_tile_names_its_group_and_counts_its_levels_cleared_and_in_par()
    {
        World.Store.SetInt(BestMoves.Key(12), 1);
        World.Store.SetInt(BestMoves.Key(13), 999);
        // Progress 13 clears all of Dark and levels 11 to 13 of Blue. Dark has no best counts
        // stored, so its levels count as cleared but none as in par; Yellow stays locked until
        // level 20.
        OpenSelection(13);

        GroupTileLabels Tile(MainLevelsTypes type) => Group(type).GetComponent<GroupTileLabels>()!;
        (string, string, string) Open(MainLevelsTypes type) =>
            (Tile(type).nameLabel!.Text, Tile(type).clearedLabel!.Text, Tile(type).inParLabel!.Text);

        Assert.Equal(("Dark", "Cleared 10/10", "In par 0/10"), Open(MainLevelsTypes.Dark));
        Assert.Equal(("Blue", "Cleared 3/10", "In par 1/10"), Open(MainLevelsTypes.Blue));
        Assert.Equal(("Yellow", "Clear level 20\nto open"),
            (Tile(MainLevelsTypes.Yellow).nameLabel!.Text, Tile(MainLevelsTypes.Yellow).opensAfterLabel!.Text));
        // The text alone would pass on a hidden label, so its visibility in the hierarchy is
        // checked too.
        Assert.True(Tile(MainLevelsTypes.Yellow).opensAfterLabel!.GameObject.ActiveInHierarchy);
        Assert.Equal("Choose a colour group",
            FindAll<Label>().Single(l => l.GameObject.Name == "GroupsTitle").Text);
    }

    [Fact]
    public void A_fresh_player_opens_the_first_group_with_keys_and_sees_ten_levels_with_only_the_first_open()
    {
        OpenSelection(0);

        TapKeys(KeyCode.Return);

        Assert.True(Window.GameObject.ActiveSelf);
        Assert.True(Window.secondLine!.ActiveSelf);
        var buttons = Window.items;
        Assert.Equal(Enumerable.Range(1, 10).Select(n => n.ToString()), buttons.Select(b => b.labelLevel!.Text));
        Assert.Equal(Enumerable.Range(1, 10), buttons.Select(b => b.level));
        // The lamp marks an open level and the lock a closed one, so the two lists are exact
        // opposites. The lit state is a third mark, for cleared levels only.
        Assert.Equal([true, .. Enumerable.Repeat(false, 9)], buttons.Select(b => b.lamp!.ActiveSelf));
        Assert.Equal([false, .. Enumerable.Repeat(true, 9)], buttons.Select(b => b.lockIcon!.ActiveSelf));
        Assert.All(buttons, b => Assert.False(b.lampEnableState!.ActiveSelf));
        Assert.Equal(BackgroundUnlocker.DARK, Window.substrateColorIniter!.subtrate!.Texture?.Name);

        TapKeys(KeyCode.Escape);

        Assert.False(Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_first_group_done_the_keys_go_from_the_second_group_straight_to_level_eleven()
    {
        OpenSelection(10);

        // Ten cleared levels put the keys on the second group, the newest open one, so no arrow
        // key is needed before Return.
        TapKeys(KeyCode.Return);
        Assert.Equal(11, Window.items[0].level);
        Assert.All(Window.items.Take(10), b => Assert.False(b.lampEnableState!.ActiveSelf));
        // The second Return goes to the first level not yet cleared, here 11.
        TapKeys(KeyCode.Return);

        Assert.Equal(ScenesList.GAME_SCENE, PreloaderGame.NameScene);
        Assert.Equal(11, LevelManager.CurrentLevel);
    }

    [Fact]
    public void Complete_levels_show_their_lit_lamp_and_the_keys_start_on_the_next_open_one()
    {
        OpenSelection(3);
        TapKeys(KeyCode.Return);

        // Levels 1 to 3 are cleared and lit; 4 is open but unlit, and that is where the keys
        // start.
        Assert.Equal([true, true, true, false, false], Window.items.Take(5).Select(b => b.lampEnableState!.ActiveSelf));
        TapKeys(KeyCode.Return);

        Assert.Equal(4, LevelManager.CurrentLevel);
    }

    [Fact]
    public void A_level_cleared_in_par_wears_the_star_the_legend_explains_and_without_colour_both_marks_are_white()
    {
        // A best equal to the par is enough for the star. Level 2 is cleared as well but has no
        // best stored, so it goes without.
        World.Store.SetInt(BestMoves.Key(1), BestMoves.Par(1));
        OpenSelection(3);
        TapKeys(KeyCode.Return);
        var first = Window.items[0];
        var legend = FindAll<LabelTranslator>().Single(t => t.idPhrase == PhraseIds.PAR_LEGEND).GetComponent<Label>()!;
        Assert.Equal([true, false], Window.items.Take(2).Select(b => b.parMark!.ActiveSelf));
        // The legend must open with the very sign the button wears, or it would explain a mark the
        // player cannot find.
        Assert.StartsWith(first.parMark!.GetComponent<Label>()!.Text, legend.Text);

        Graphic[] marks =
        [
            .. first.lampEnableState!.Transform.Children.Select(c => c.GameObject.GetComponent<Graphic>()!),
            first.parMark.GetComponent<Label>()!, legend,
        ];
        var colours = marks.Select(m => m.Color).ToList();
        // If one of the marks were white already, turning white would prove nothing for it.
        Assert.DoesNotContain(Color.White, colours);
        MonochromeMode.Enable();
        // Only the hue may go: each mark keeps its own alpha, so a faint one stays faint.
        Assert.All(marks, m => Assert.Equal(Color.White.WithAlpha(m.Color.A), m.Color));
        MonochromeMode.Disable();
        Assert.Equal(colours, marks.Select(m => m.Color));
    }

    // Without colour a group is told by its mark and name: its tile's ring and par line go white, as faint as they
    // were, and its level window stands on the first group's grey picture; all take their colours back after.
    [Fact]
    public void Without_colour_a_groups_tile_and_level_window_lose_their_colour_and_take_it_back()
    {
        // Progress 19 leaves Blue open with nine of its ten levels cleared.
        OpenSelection(19);
        var tile = Group(MainLevelsTypes.Blue).objAvailable!.Transform;
        Graphic[] marks = [tile.Find("Rim")!.GameObject.GetComponent<Graphic>()!, tile.Find("InPar")!.GameObject.GetComponent<Graphic>()!];
        var colours = marks.Select(m => m.Color).ToList();
        Group(MainLevelsTypes.Blue).OpenSelectLevels();
        StepFrames();
        var plate = Window.substrateColorIniter!;
        // Finds the picture recorded for a group, so the plate is compared with the same texture
        // object and not just with a name.
        Texture? Picture(MainLevelsTypes group) => plate.images.Single(record => record.levelType == group).image;
        Assert.Same(Picture(MainLevelsTypes.Blue), plate.subtrate!.Texture);

        MonochromeMode.Enable();
        // The alpha comes from the colours saved before the switch, paired by position, so a
        // change in a mark's own alpha would be caught.
        Assert.All(marks.Zip(colours), pair => Assert.Equal(Color.White.WithAlpha(pair.Second.A), pair.First.Color));
        Assert.Same(Picture(MainLevelsTypes.Dark), plate.subtrate.Texture);
        MonochromeMode.Disable();
        Assert.Equal(colours, marks.Select(m => m.Color));
        Assert.Same(Picture(MainLevelsTypes.Blue), plate.subtrate.Texture);
    }

    [Fact]
    public void Locked_groups_and_levels_do_nothing_when_chosen()
    {
        OpenSelection(0);

        // The method is called directly, so the refusal has to come from the group itself and not
        // from a disabled button.
        Group(MainLevelsTypes.Blue).OpenSelectLevels();
        Assert.False(Window.GameObject.ActiveSelf);
        Group(MainLevelsTypes.Dark).OpenSelectLevels();
        StepFrames();
        // The second button is level 2, locked while nothing is stored; the open Dark group is
        // needed only to reach it.
        Window.items[1].GetComponent<Button>()!.Click();
        StepFrames();

        Assert.Equal(ScenesList.SELECT_LEVEL_SCENE, PreloaderGame.NameScene);
        Assert.Equal(1, LevelManager.CurrentLevel);
    }

    [Fact]
    public void The_pointer_opens_a_group_and_a_click_beside_the_plate_closes_the_window()
    {
        OpenSelection(0);

        Click(Group(MainLevelsTypes.Dark).GetComponent<RectTransform>()!);
        Assert.True(Window.GameObject.ActiveSelf);
        // The top left corner lies beside the plate, on the window's shade.
        Click(new System.Numerics.Vector2(5f, 5f));

        Assert.False(Window.GameObject.ActiveSelf);
    }

    private void Click(RectTransform target) => Click(target.ScreenRect.Center);

    /// <summary>
    /// Moving, pressing and releasing each get a frame of their own, so the interface sees the
    /// pointer arrive, go down and come up as separate steps.
    /// </summary>
    private void Click(System.Numerics.Vector2 at)
    {
        Input.MovePointer(at);
        StepFrames();
        Input.PressPointer();
        StepFrames();
        Input.ReleasePointer();
        StepFrames();
    }
}
