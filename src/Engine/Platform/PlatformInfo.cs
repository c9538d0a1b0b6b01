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

    /// <summary>The operating system's language as a culture name such as "en-US" or "ru-RU".</summary>
    public string SystemLanguage { get; init; } = DetectSystemLanguage();

    /// <summary>Reads the language from the locale variables on Linux, else from the user's interface culture.</summary>
    public static string DetectSystemLanguage()
    {
        if (OperatingSystem.IsLinux())
        {
            foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = Environment.GetEnvironmentVariable(variable);
                // "ru_RU.UTF-8" -> "ru-RU"; the C and POSIX locales name no language.
                var name = value?.Split('.', '@')[0].Replace('_', '-');
                if (!string.IsNullOrEmpty(name) && name != "C" && name != "POSIX")
                {
                    return name;
                }
            }
        }
        return CultureInfo.CurrentUICulture.Name;
    }
}
