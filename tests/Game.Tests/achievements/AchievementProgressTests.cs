/*
 * Reports achievements through AchievementsManager and checks the three places where a report can
 * show: the count in the store, the popup's active flag and the ids the fake service was asked to
 * unlock. The base class connects the service and a hidden popup before each test, as xUnit builds
 * a new instance for each one. The service starts signed out, so a test of an immediate unlock
 * sets SignedIn before it reports, while a test of the deferred path reports first, then signs in
 * and calls UpdateAchievementsAfterConnect.
 */
using AchievementsGame;

namespace Game.Tests.Achievements;

public sealed class AchievementProgressTests : AchievementsTest
{
    [Fact]
    public void An_achievement_earned_signed_out_shows_its_popup_and_reaches_the_service_after_sign_in_without_one()
    {
        AchievementsManager.RegisterAction(AchievementsData.DOOR);

        Assert.True(Popup.ActiveSelf);
        Assert.Equal(1, World.Store.GetInt("Ach_Door"));
        Assert.Empty(Service.Unlocked);

        // Hidden by hand, so that the last assertion can tell a second showing from the first.
        Popup.SetActive(false);
        Service.SignedIn = true;
        AchievementsManager.UpdateAchievementsAfterConnect();

        Assert.Equal([AchievementsData.ListID["Ach_Door"]], Service.Unlocked);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void Signed_in_an_achievement_is_unlocked_at_once_under_its_service_id()
    {
        Service.SignedIn = true;

        AchievementsManager.RegisterAction(AchievementsData.TELEPORT);

        Assert.True(Popup.ActiveSelf);
        Assert.Equal([AchievementsData.ListID["Ach_Teleport"]], Service.Unlocked);
    }

    [Fact]
    public void After_sign_in_every_complete_achievement_is_sent_in_catalogue_order()
    {
        AchievementsManager.RegisterAction(AchievementsData.HELP);
        AchievementsManager.RegisterAction(AchievementsData.WHITE_NEURON);
        AchievementsManager.RegisterAction(AchievementsData.HAZARD);
        // The reports came as help, neuron, hazard and the expected ids are neuron, hazard, help,
        // so sending them in the order they were earned would fail.
        Service.SignedIn = true;

        AchievementsManager.UpdateAchievementsAfterConnect();

        Assert.Equal(
            new[] { "Ach_Neuron", "Ach_Hazard", "Ach_Help" }.Select(key => AchievementsData.ListID[key]),
            Service.Unlocked);
    }

    [Fact]
    public void Reporting_an_achievement_already_complete_in_an_earlier_run_changes_nothing()
    {
        AchievementsManager.RegisterAction(AchievementsData.GLASS_WALL);
        // Popup is now a new hidden object, so the check below concerns this run and not the
        // showing in the earlier one.
        Relaunch();
        Service.SignedIn = true;

        Assert.True(AchievementsData.IsComplete(AchievementsData.GLASS_WALL));
        AchievementsManager.RegisterAction(AchievementsData.GLASS_WALL);

        Assert.Equal(1, World.Store.GetInt("Ach_GlassWall"));
        Assert.False(Popup.ActiveSelf);
        Assert.Empty(Service.Unlocked);
    }

    [Theory]
    [InlineData(AchievementsData.HELP, 1)]
    [InlineData(AchievementsData.HAZARD, 0)]
    [InlineData(AchievementsData.TELEPORT, 0)]
    public void During_solution_playback_only_the_help_achievement_counts(string key, int expectedCount)
    {
        HelperManager.Activated = true;

        AchievementsManager.RegisterAction(key);

        Assert.Equal(expectedCount, World.Store.GetInt(key));
        Assert.Equal(expectedCount == 1, Popup.ActiveSelf);
    }

    [Fact]
    public void A_failing_plugin_is_dropped_and_the_count_is_kept()
    {
        Service.Fails = true;

        AchievementsManager.RegisterAction(AchievementsData.INERTIA);

        Assert.Equal(1, World.Store.GetInt("Ach_Inertia"));
        Assert.True(Popup.ActiveSelf);
        // With Fails set, the fake throws when asked for the player's state but not from Unlock,
        // so an empty list means that Unlock was not reached.
        Assert.Empty(Service.Unlocked);
    }

    [Fact]
    public void Without_a_popup_an_achievement_is_still_counted_and_sent()
    {
        Popup.Destroy();
        StepFrames();
        Service.SignedIn = true;

        AchievementsManager.RegisterAction(AchievementsData.BRAIN);

        Assert.Equal(1, World.Store.GetInt("Ach_Brain"));
        Assert.Equal([AchievementsData.ListID["Ach_Brain"]], Service.Unlocked);
    }
}
