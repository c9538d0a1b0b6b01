using Engine;
using Engine.Platform;

// The operating system's language as a language code.
public static class SystemLanguageCode
{
    public static LanguageCode Current =>
        FromCultureName(World.Current?.Platform.SystemLanguage ?? PlatformInfo.DetectSystemLanguage());

    // Only the language part of the name counts: "ru-RU", "ru_UA.UTF-8" and "RU" are all Russian.
    public static LanguageCode FromCultureName(string cultureName)
    {
        var language = cultureName.Split('-', '_', '.', '@')[0];
        return language.ToLowerInvariant() switch
        {
            "en" => LanguageCode.English,
            "ru" => LanguageCode.Russian,
            "be" => LanguageCode.Belarusian,
            "uk" => LanguageCode.Ukrainian,
            _ => LanguageCode.Unknown,
        };
    }
}
