/*
 * Checks the achievement tables and what is read from them: the catalogue of action keys, the
 * service ids, the all-complete flag, and the localised texts. The first tests compare the static
 * tables directly. The later ones change state first, by registering actions or setting the
 * language, and then read the result back through AchievementsData.
 */
using AchievementsGame;

namespace Game.Tests.Achievements;

public sealed class AchievementCatalogueTests : AchievementsTest
{
    /// <summary>
    /// Taken from the catalogue itself, so a new key gets its own case of the completion test.
    /// </summary>
    public static readonly TheoryData<string> AllKeys = new(AchievementsData.ListAllAchs.Keys);

    [Fact]
    public void The_catalogue_lists_every_action_key_with_its_phrase_in_order()
    {
        string[] keys =
        [
            "Ach_Neuron", "Ach_NeuronBlue", "Ach_NeuronYellow", "Ach_NeuronSea", "Ach_NeuronPink", "Ach_NeuronPurple",
            "Ach_NeuronGreen", "Ach_NeuronSeaPurple", "Ach_Brain", "Ach_Hazard", "Ach_DynamicHazard", "Ach_Door",
            "Ach_DangerousDoor", "Ach_Teleport", "Ach_GlassWall", "Ach_Inertia", "Ach_InertTeleportation", "Ach_Help",
        ];

        Assert.Equal(keys, AchievementsData.ListAllAchs.Keys);
        // The phrase numbers must run 20 to 37 without a gap, in the same order as the keys.
        Assert.Equal(Enumerable.Range(20, 18), AchievementsData.ListAllAchs.Values);
    }

    [Fact]
    public void Every_achievement_has_its_own_service_id()
    {
        // Both sides are sorted, so this compares which keys exist and not their order.
        Assert.Equal(AchievementsData.ListAllAchs.Keys.Order(), AchievementsData.ListID.Keys.Order());
        Assert.Equal(18, AchievementsData.ListID.Values.Distinct().Count());
    }

    [Fact]
    public void A_key_without_a_service_id_is_sent_as_it_is()
    {
        Assert.Equal("Ach_Unknown", AchievementsData.GetIdAchInStore("Ach_Unknown"));
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void All_are_complete_only_once_every_one_is(string leftOut)
    {
        // Registers 17 of the 18 keys. With each key left out in turn, a completion check that
        // overlooked any one of them would fail its case.
        foreach (var key in AchievementsData.ListAllAchs.Keys.Where(key => key != leftOut))
        {
            AchievementsManager.RegisterAction(key);
        }

        Assert.False(AchievementsData.CompleteAll);
        AchievementsManager.RegisterAction(leftOut);
        Assert.True(AchievementsData.CompleteAll);
    }

    [Theory]
    [InlineData(LanguageCode.English, "Help", "Use the solution")]
    [InlineData(LanguageCode.Russian, "Подсказка", "Используй решение")]
    public void The_name_and_description_come_from_the_current_language(LanguageCode language, string name,
        string description)
    {
        Phrase.SetLanguage(language);

        AchievementsData.GetNameAndDescription(AchievementsData.HELP, out var shownName, out var shownDescription);

        Assert.Equal((name, description), (shownName, shownDescription));
    }
}
