namespace Glowpath;

/// <summary>Where settings, progress and the log live: the folder given on the command line, else the user's data
/// folder ($XDG_DATA_HOME/glowpath, or ~/.local/share/glowpath).</summary>
public static class DataFolderLocation
{
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid and is ignored, as the XDG rules say.
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "glowpath");
    }
}
