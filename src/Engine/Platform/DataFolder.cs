namespace Engine.Platform;

/// <summary>Where the game keeps the player's data (the store file, the log).</summary>
public static class DataFolder
{
    internal enum HostSystem
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <summary>The --data-dir folder when given; else $XDG_DATA_HOME/glowpath or ~/.local/share/glowpath on Linux,
    /// %APPDATA%\Glowpath on Windows, ~/Library/Application Support/Glowpath on macOS.</summary>
    public static string Resolve(string? overrideDir) => Resolve(
        overrideDir,
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsWindows() ? HostSystem.Windows
            : OperatingSystem.IsMacOS() ? HostSystem.MacOS
            : HostSystem.Linux,
        // Not checked for being there: a home folder not made yet would read as "" and put the data in the working
        // folder.
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    internal static string Resolve(string? overrideDir, Func<string, string?> variable, HostSystem system, string home,
        string applicationData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }
        switch (system)
        {
            case HostSystem.Windows:
                return Path.Combine(applicationData, "Glowpath");
            case HostSystem.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Glowpath");
        }
        // A relative XDG_DATA_HOME is invalid and must be ignored, or the data would follow the working folder.
        var dataHome = variable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome)
            ? Path.Combine(home, ".local", "share", "glowpath")
            : Path.Combine(dataHome, "glowpath");
    }
}
