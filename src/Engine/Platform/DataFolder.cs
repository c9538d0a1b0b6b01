namespace Engine.Platform;

/// <summary>Where the game keeps the player's things: the data folder (the store file, achievements, saved boards)
/// and the state folder (the log), which the desktops keep apart because a log is not worth backing up.</summary>
public static class DataFolder
{
    internal enum HostSystem
    {
        Linux,
        Windows,
        MacOS,
    }

    internal enum Kind
    {
        Data,
        State,
    }

    /// <summary>The --data-dir folder when given; else $XDG_DATA_HOME/glowpath or ~/.local/share/glowpath on Linux,
    /// %APPDATA%\Glowpath on Windows, ~/Library/Application Support/Glowpath on macOS.</summary>
    public static string Resolve(string? overrideDir) => Resolve(Kind.Data, overrideDir);

    /// <summary>Where the log goes: the --data-dir folder when given, so one folder holds everything a scripted run
    /// writes; else $XDG_STATE_HOME/glowpath or ~/.local/state/glowpath on Linux, %LOCALAPPDATA%\Glowpath on Windows,
    /// ~/Library/Logs/Glowpath on macOS.</summary>
    public static string ResolveState(string? overrideDir) => Resolve(Kind.State, overrideDir);

    private static string Resolve(Kind kind, string? overrideDir) => Resolve(
        kind,
        overrideDir,
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsWindows() ? HostSystem.Windows
            : OperatingSystem.IsMacOS() ? HostSystem.MacOS
            : HostSystem.Linux,
        // Not checked for being there: a home folder not made yet would read as "" and put the data in the working
        // folder.
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(kind == Kind.Data
                ? Environment.SpecialFolder.ApplicationData
                : Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify));

    /// <param name="applicationData">The Windows folder of this kind: the roaming one for data, the local one for
    /// state.</param>
    internal static string Resolve(Kind kind, string? overrideDir, Func<string, string?> variable, HostSystem system,
        string home, string applicationData)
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
                return kind == Kind.Data
                    ? Path.Combine(home, "Library", "Application Support", "Glowpath")
                    : Path.Combine(home, "Library", "Logs", "Glowpath");
        }
        var (variableName, fallback) = kind == Kind.Data
            ? ("XDG_DATA_HOME", Path.Combine(home, ".local", "share"))
            : ("XDG_STATE_HOME", Path.Combine(home, ".local", "state"));
        // A relative XDG folder is invalid and must be ignored, or the files would follow the working folder.
        var chosen = variable(variableName);
        return Path.Combine(string.IsNullOrEmpty(chosen) || !Path.IsPathRooted(chosen) ? fallback : chosen, "glowpath");
    }
}
