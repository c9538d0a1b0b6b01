using System.Globalization;

namespace Engine.Platform;

public enum PlatformKind
{
    Desktop,
    Mobile,
    Console,
}

/// <summary>Facts about the machine the game runs on. Desktop by default; tests set another kind.</summary>
public sealed class PlatformInfo
{
    public PlatformKind Kind { get; init; } = PlatformKind.Desktop;

    /// <summary>The operating system's languages as culture names such as "en-US" or "ru-RU", the most wanted first,
    /// separated by colons as in LANGUAGE ("de:ru-RU").</summary>
    public string SystemLanguage { get; init; } = DetectSystemLanguage();

    /// <summary>Reads the language from the locale variables on Linux, else from the user's interface culture.</summary>
    public static string DetectSystemLanguage() => OperatingSystem.IsLinux()
        ? LocaleLanguages(Environment.GetEnvironmentVariable) ?? CultureInfo.CurrentUICulture.Name
        : CultureInfo.CurrentUICulture.Name;

    /// <summary>As desktop programs read them: the locale is the first of LC_ALL, LC_MESSAGES and LANG that is set;
    /// LANGUAGE's list of languages comes before it, unless the locale is C or POSIX, which turns translations off
    /// (and names no language). Null when no language is named.</summary>
    internal static string? LocaleLanguages(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (locale is null || CultureName(locale) is "C" or "POSIX")
        {
            return null;
        }
        // "ru_RU.UTF-8" -> "ru-RU".
        var wanted = (variable("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Append(locale).Select(CultureName).Where(name => name.Length > 0);
        return string.Join(':', wanted);
    }

    private static string CultureName(string localeName) => localeName.Split('.', '@')[0].Replace('_', '-');
}
