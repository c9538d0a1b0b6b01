/*
 * Checks the achievement popup in a headless world: what it shows, when it comes and goes, and how
 * large its plate is drawn. The base class starts the game first; the constructor then registers
 * the picture loader, builds the layout and finds the popup among the persistent objects. Tests
 * earn achievements through AchievementsManager, step frames on the manual clock and read the
 * popup back through the small properties below.
 */
using System.Buffers.Binary;
using System.Numerics;
using AchievementsGame;
using Engine.Animation;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Tests.Achievements;

// The popup as the first scene makes it, with every icon picture loading as a stand-in named after its file.
public sealed class AchievementPopupTests : GameTest
{
    private readonly HintAchievements hint;

    public AchievementPopupTests()
    {
        // Every icon is one pixel in size, so its name, the file name without extension, is what
        // tells a test which icon is shown.
        World.Resources.RegisterLoader<Texture>([".png"], path => new Texture(1, 1, Path.GetFileNameWithoutExtension(path), null));
        using (World.BeginBatch())
        {
            AchievementPopupLayout.Build(World);
        }
        StepFrames();
        hint = World.Scenes.Persistent.Roots.Single(o => o.Name == "HintAchievements").GetComponent<HintAchievements>()!;
    }

    private GameObject Popup => hint.GameObject;
    /// <summary>
    /// Negative is below the top edge and positive above it, as the slide-in test reads it.
    /// </summary>
    private float PanelY => hint.GameObject.Transform.Children[0].GameObject.GetComponent<RectTransform>()!.AnchoredPosition.Y;
    private (string, string, string?) Shown => (hint.nameText!.Text, hint.descriptionText!.Text, hint.icon!.Texture?.Name);

    /// <summary>
    /// Rounds to whole frames of 1/60 s: 2.1 s is 126 frames.
    /// </summary>
    private void StepSeconds(double seconds) => StepFrames((int)Math.Round(seconds / FrameSeconds));

    [Fact]
    public void An_earned_achievement_slides_in_at_the_top_with_its_icon_name_and_description_and_goes_after_three_seconds()
    {
        Assert.False(Popup.ActiveSelf);
        var hiddenY = PanelY;

        AchievementsManager.RegisterAction(AchievementsData.GLASS_WALL);
        StepSeconds(1);

        Assert.True(Popup.ActiveSelf);
        Assert.Equal(("Glass wall", "Smash not a dangerous object", "Ach_GlassWall"), Shown);
        Assert.True(PanelY < 0f && hiddenY > 0f, "the plate hangs from the top edge, coming from above it");
        // With the second already stepped this makes 3.1 s, just past the three the popup stays.
        StepSeconds(2.1);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void A_second_achievement_during_a_popup_takes_it_over_without_starting_the_animation_again()
    {
        AchievementsManager.RegisterAction(AchievementsData.DOOR);
        StepSeconds(1.5);
        var animator = Popup.GetComponent<Animator>()!;
        var playedFor = animator.StateTime;

        AchievementsManager.RegisterAction(AchievementsData.HELP);
        StepFrames(2);

        Assert.Equal(("Help", "Use the solution", "Ach_Help"), Shown);
        // Had the animation started again, its time would be about two frames instead of more than
        // the 1.5 s already played.
        Assert.True(animator.StateTime > playedFor);
        // Gone when the first one would have gone.
        StepSeconds(1.5);
        // About 3.03 s after the first achievement but only 1.5 s after the second, so a restarted
        // popup would still be showing.
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void The_popup_speaks_russian_when_the_language_is_russian()
    {
        Phrase.SetLanguage(LanguageCode.Russian);

        AchievementsManager.RegisterAction(AchievementsData.INERT_TELEPORT);
        StepFrames(2);

        Assert.Equal(("Инертный телепорт", "Телепортировать инертный объект", "Ach_InertTeleportation"), Shown);
    }

    [Fact]
    public void A_second_popup_made_by_a_later_scene_destroys_itself()
    {
        using (World.BeginBatch())
        {
            AchievementPopupLayout.Build(World);
        }
        StepFrames();

        Assert.Single(World.Scenes.Persistent.Roots, o => o.Name == "HintAchievements");
        // The field still holds the first popup, so this shows that the survivor is the one that
        // goes on answering.
        AchievementsManager.RegisterAction(AchievementsData.HAZARD);
        Assert.True(Popup.ActiveSelf);
    }

    // Stretched pictures draw their round corners oval and their outline thin.
    [Theory]
    [InlineData("", "AchievementPopup")]
    [InlineData("Frame", "AchievementPopupFrame")]
    public void The_plate_and_its_frame_are_drawn_at_the_size_their_pictures_were_painted(string child, string picture)
    {
        var panel = Popup.Transform.Children[0];
        // An empty child name stands for the plate itself.
        var drawn = (child == "" ? panel : panel.Find(child)!).GameObject.GetComponent<RectTransform>()!.SizeDelta;

        // A PNG's width and height stand big-endian from byte 16 of its header.
        var file = Path.Combine(AppContext.BaseDirectory, "content", GuiBuild.PICTURES + picture + ".png");
        var header = File.ReadAllBytes(file).AsSpan(16, 8);
        // The span begins at the width, so the height is four bytes further in.
        Assert.Equal(drawn, new Vector2(BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..])));
    }
}
