/*
 * Checks how PlatformInfo.LocaleLanguages joins LANGUAGE with the locale, through a lookup
 * delegate that leaves the process environment alone. LANGUAGE entries come first, then the
 * locale, where LC_ALL or LC_MESSAGES replaces LANG. A C or POSIX locale, or none, gives null even
 * with LANGUAGE set.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class PlatformInfoTests
{
    // Variables as "NAME=value" pairs separated by spaces.
    [Theory]
    [InlineData("LANG=ru_RU.UTF-8", "ru-RU")]
    [InlineData("LANGUAGE=de:fr LANG=ru_RU.UTF-8", "de:fr:ru-RU")]
    [InlineData("LANGUAGE=pt_BR LC_MESSAGES=en_GB.UTF-8 LANG=ru_RU.UTF-8", "pt-BR:en-GB")]
    [InlineData("LANGUAGE=de LC_ALL=uk_UA.UTF-8@euro LANG=ru_RU.UTF-8", "de:uk-UA")]
    [InlineData("LANGUAGE=de LANG=C.UTF-8", null)]
    [InlineData("LANGUAGE=de LC_ALL=POSIX LANG=ru_RU.UTF-8", null)]
    [InlineData("LANGUAGE=de", null)]
    [InlineData("LANGUAGE= LANG=ru_RU", "ru-RU")]
    public void The_system_languages_come_from_LANGUAGE_then_the_locale_as_desktop_programs_read_them(
        string variables, string? expected)
    {
        // Splitting into two parts at most turns "LANGUAGE=" into an empty value rather than a
        // missing one.
        var set = variables.Split(' ').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, PlatformInfo.LocaleLanguages(name => set.GetValueOrDefault(name)));
    }
}
