/*
 * Checks which background, neuron and colour belong to a level, and what a cut scene between two
 * groups is given. The look-ups are static methods that change values passed by reference.
 * CutSceneAvailable answers whether the level just cleared ended a group, and also leaves its
 * choice in the static BackgroundUnlocker, where the tests read it.
 */
using Engine.Rendering;

namespace Game.Tests.Levels;

public sealed class ColourGroupTests : GameTest
{
    private static readonly Color Blue = new(0.4588235f, 0.8470588f, 1f, 1f);
    private static readonly Color Yellow = new(1f, 0.8474222f, 0.4588236f, 1f);
    private static readonly Color Sea = new(0.4588236f, 1f, 0.8790843f, 1f);

    /// <summary>
    /// The rows take levels at group edges, 10 against 11 and 61 and 80, and one from the middle,
    /// 35. Sea and SeaPurple share one colour but differ in background and neuron.
    /// </summary>
    public static TheoryData<int, string, string, Color> LookUps => new()
    {
        // The Dark levels keep what the caller passed in.
        { 1, "DarkBackground", "Neuron", Color.White },
        { 10, "DarkBackground", "Neuron", Color.White },
        { 11, "BlueBackground", "NeuronBlue", Blue },
        { 35, "SeaBackground", "NeuronSea", Sea },
        { 61, "GreenBackground", "NeuronGreen", new Color(0.3160377f, 1f, 0.4435503f, 1f) },
        { 80, "SeaPurpleBackground", "NeuronSeaPurple", Sea },
    };

    [Theory]
    [MemberData(nameof(LookUps))]
    public void A_level_wears_its_groups_background_neuron_and_colour(int level, string background, string neuron, Color color)
    {
        // These are the caller's defaults. They must be set first, because for levels 1 to 10 the
        // calls leave them alone.
        var (b, n, c) = (BackgroundUnlocker.DARK, "Neuron", Color.White);

        CutScenesController.SetBackgroundToLevel(level, ref b);
        CutScenesController.SetNeuronToLevel(level, ref n);
        CutScenesController.SetColorToLevel(level, ref c);

        Assert.Equal((background, neuron, color), (b, n, c));
    }

    public static TheoryData<int, string, string, Color> CutScenes => new()
    {
        { 10, "DarkBackground", "BlueBackground", Blue },
        { 20, "BlueBackground", "YellowBackground", Yellow },
        { 70, "GreenBackground", "SeaPurpleBackground", Sea },
    };

    [Theory]
    [MemberData(nameof(CutScenes))]
    public void Clearing_a_groups_last_level_prepares_the_cut_scene(int cleared, string old, string reached, Color color)
    {
        var controller = Spawn<CutScenesController>();
        // Clearing a level has already moved the current level on, so the controller looks one
        // back: with 11 current, level 10 was cleared, and the scene leads from Dark to Blue.
        LevelManager.CurrentLevel = cleared + 1;

        Assert.True(controller.CutSceneAvailable());

        Assert.Equal((old, reached, color),
            (BackgroundUnlocker.OldBackground, BackgroundUnlocker.NewBackground, BackgroundUnlocker.ColorParticles));
    }

    [Fact]
    public void A_level_inside_a_group_has_no_cut_scene_and_keeps_the_last_choice()
    {
        // Sets a known earlier choice, so that an unwanted overwrite would show.
        BackgroundUnlocker.SetBackgrounds("BlueBackground", "YellowBackground");
        var controller = Spawn<CutScenesController>();
        LevelManager.CurrentLevel = 16;

        Assert.False(controller.CutSceneAvailable());

        // Level 16 lies within 11 to 20, so both backgrounds stay as set. The colour is Blue, that
        // of the level's own group, and not the Yellow that clearing level 20 gives.
        Assert.Equal(("BlueBackground", "YellowBackground", Blue),
            (BackgroundUnlocker.OldBackground, BackgroundUnlocker.NewBackground, BackgroundUnlocker.ColorParticles));
    }
}
