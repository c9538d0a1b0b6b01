/*
 * Runs the launcher without a data folder option and checks which files land under a temporary
 * home. The constructor points HOME at that folder and clears both XDG variables, and Dispose puts
 * the old values back and deletes the folder. Environment variables belong to the whole process,
 * so the restore matters to whatever runs afterwards.
 */
namespace Glowpath.Tests;

// Where a run with no --data-dir puts things, on a home folder of its own.
public sealed class PlayerFoldersTests : IDisposable
{
    private static readonly string[] Variables = ["HOME", "XDG_DATA_HOME", "XDG_STATE_HOME"];

    private readonly string _home = Directory.CreateTempSubdirectory("glowpath-home").FullName;
    /// <summary>
    /// Filled by a field initialiser, which runs before the constructor body, so it holds the
    /// values from before the change; null marks a variable that was unset.
    /// </summary>
    private readonly Dictionary<string, string?> _saved = Variables.ToDictionary(name => name, Environment.GetEnvironmentVariable);

    public PlayerFoldersTests()
    {
        Environment.SetEnvironmentVariable("HOME", _home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
    }

    public void Dispose()
    {
        foreach (var (name, value) in _saved)
        {
            Environment.SetEnvironmentVariable(name, value);
        }
        Directory.Delete(_home, recursive: true);
    }

    [Fact]
    public void The_log_goes_to_the_state_folder_and_the_saves_stay_in_the_data_folder()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var data = Path.Combine(_home, ".local", "share", "glowpath");
        var state = Path.Combine(_home, ".local", "state", "glowpath");

        Assert.Equal(0, Launcher.Run(new LaunchOptions { Headless = true, Frames = 3 }));

        Assert.True(File.Exists(Path.Combine(data, "prefs.json")));
        Assert.False(File.Exists(Path.Combine(data, Launcher.LogFileName)));
        Assert.Contains($"Glowpath {GameVersion.Text} started with the data folder {data}; the log is {state}/glowpath.log.",
            File.ReadAllText(Path.Combine(state, Launcher.LogFileName)));
    }
}
