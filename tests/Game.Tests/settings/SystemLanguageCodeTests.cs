/*
 * Checks how a system culture name is turned into a language code, and pins the numbers behind
 * four of the codes.
 */
namespace Game.Tests.Settings;

public sealed class SystemLanguageCodeTests : GameTest
{
    /// <summary>
    /// Letter case, region and encoding suffix don't matter: "RU" and "ru_UA.UTF-8" both give
    /// Russian.
    /// </summary>
    [Theory]
    [InlineData("en-US", LanguageCode.English)]
    [InlineData("en", LanguageCode.English)]
    [InlineData("ru-RU", LanguageCode.Russian)]
    [InlineData("ru_UA.UTF-8", LanguageCode.Russian)]
    [InlineData("RU", LanguageCode.Russian)]
    [InlineData("be-BY", LanguageCode.Belarusian)]
    [InlineData("uk-UA", LanguageCode.Ukrainian)]
    [InlineData("de-DE", LanguageCode.Unknown)]
    [InlineData("ug-CN", LanguageCode.Unknown)]
    [InlineData("C", LanguageCode.Unknown)]
    [InlineData("", LanguageCode.Unknown)]
    public void A_culture_name_maps_to_its_language_code(string cultureName, LanguageCode expected) =>
        Assert.Equal(expected, SystemLanguageCode.FromCultureName(cultureName));

    [Fact]
    public void The_codes_kept_in_the_store_never_change()
    {
        // Order matters here: Belarusian is 3, English 10, Russian 30 and Ukrainian 38.
        Assert.Equal(
            [3, 10, 30, 38],
            new[] { LanguageCode.Belarusian, LanguageCode.English, LanguageCode.Russian, LanguageCode.Ukrainian }
                .Select(code => (int)code));
    }
}
