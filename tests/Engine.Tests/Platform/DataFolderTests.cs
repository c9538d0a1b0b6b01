/*
 * Checks how DataFolder.Resolve chooses between an override, the XDG variables and the platform's
 * own folder. The table passes in the variable reader, the system, the home folder and the Windows
 * folder, so rules for Linux, Windows and macOS run on whichever machine hosts the tests. The
 * other two tests use the one-argument call, which works from the real process, so they depend on
 * its working folder and environment variables.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataFolderTests
{
    /// <summary>
    /// An override wins on each system tried and comes back as given, trailing slash included.
    /// Empty strings count as unset, and an XDG value counts on Linux alone and when absolute:
    /// "relative/data" falls through to ~/.local/share.
    /// </summary>
    [Theory]
    [InlineData("Data", "/games/saves", "/xdg", "Linux", "/games/saves")]
    [InlineData("State", "/games/saves", "/xdg", "Linux", "/games/saves")]
    [InlineData("Data", "/games/saves/", null, "Windows", "/games/saves/")]
    [InlineData("Data", null, "/xdg", "Linux", "/xdg/glowpath")]
    [InlineData("State", null, "/xdg", "Linux", "/xdg/glowpath")]
    [InlineData("Data", null, null, "Linux", "/home/ada/.local/share/glowpath")]
    [InlineData("State", null, null, "Linux", "/home/ada/.local/state/glowpath")]
    [InlineData("Data", "", "", "Linux", "/home/ada/.local/share/glowpath")]
    [InlineData("Data", null, "relative/data", "Linux", "/home/ada/.local/share/glowpath")]
    [InlineData("State", null, "relative/state", "Linux", "/home/ada/.local/state/glowpath")]
    [InlineData("Data", null, "/xdg", "Windows", "/windows-folder/Glowpath")]
    [InlineData("Data", null, "/xdg", "MacOS", "/home/ada/Library/Application Support/Glowpath")]
    [InlineData("State", null, "/xdg", "MacOS", "/home/ada/Library/Logs/Glowpath")]
    public void Each_folder_is_the_override_else_the_platform_folder(string kind, string? overrideDir,
        string? xdgHome, string system, string expected)
    {
        // Each kind reads its own variable alone: the data folder never follows XDG_STATE_HOME.
        var variable = kind == "Data" ? "XDG_DATA_HOME" : "XDG_STATE_HOME";
        var folder = DataFolder.Resolve(Enum.Parse<DataFolder.Kind>(kind), overrideDir,
            name => name == variable ? xdgHome : null, Enum.Parse<DataFolder.HostSystem>(system), "/home/ada",
            "/windows-folder");
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves"));
    }

    [Fact]
    public void A_home_folder_not_made_yet_still_holds_the_data_not_the_working_folder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // The folder is never created. Environment.GetFolderPath by default answers an empty
        // string for a folder that does not exist, and a path built on that would land in the
        // working folder.
        var home = Path.Combine(Path.GetTempPath(), "glowpath-no-home-" + Guid.NewGuid());
        var (oldHome, oldXdg) = (Environment.GetEnvironmentVariable("HOME"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("HOME", home);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.Equal(Path.Combine(home, ".local", "share", "glowpath"), DataFolder.Resolve(null));
        }
        finally
        {
            // Environment variables belong to the whole process, so they are put back even when
            // the assertion throws.
            Environment.SetEnvironmentVariable("HOME", oldHome);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
        }
    }
}
