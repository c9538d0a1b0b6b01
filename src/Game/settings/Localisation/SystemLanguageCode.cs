using Engine;
using Engine.Platform;

// The operating system's language as a language code.
public static class SystemLanguageCode
{
    public static LanguageCode Current =>
        FromCultureName(World.Current?.Platform.SystemLanguage ?? PlatformInfo.DetectSystemLanguage());

    // Only the language part of a name counts: "ru-RU", "ru_UA.UTF-8" and "RU" are all Russian. Of a list ("de:ru",
    // as LANGUAGE gives it) the first language the game has wins.
    public static LanguageCode FromCultureName(string cultureName) =>
        cultureName.Split(':').Select(Languages.FromSystemName)
            .FirstOrDefault(code => code != LanguageCode.Unknown, LanguageCode.Unknown);
}
