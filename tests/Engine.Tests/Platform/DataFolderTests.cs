/*
 * Checks which folder is chosen for saved data: an override wins, then the absolute XDG folder on
 * Linux, then the default of the system. The first test passes in the system, the variables and
 * the base folders, so its cases run on any machine; the other two resolve against the real
 * process.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataFolderTests
{
    /// <summary>
    /// Empty values count as unset, and a relative XDG path is passed over. The XDG folder is
    /// ignored on Windows and macOS.
    /// </summary>
    [Theory]
    [InlineData("/games/saves", "/xdg", "Linux", "/games/saves")]
    [InlineData("/games/saves/", null, "Windows", "/games/saves/")]
    [InlineData(null, "/xdg", "Linux", "/xdg/glowpath")]
    [InlineData(null, null, "Linux", "/home/ada/.local/share/glowpath")]
    [InlineData("", "", "Linux", "/home/ada/.local/share/glowpath")]
    [InlineData(null, "relative/data", "Linux", "/home/ada/.local/share/glowpath")]
    [InlineData(null, "/xdg", "Windows", "/roaming/Glowpath")]
    [InlineData(null, "/xdg", "MacOS", "/home/ada/Library/Application Support/Glowpath")]
    public void The_data_folder_is_the_override_else_the_platform_folder(string? overrideDir, string? xdgDataHome,
        string system, string expected)
    {
        var folder = DataFolder.Resolve(overrideDir, name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            Enum.Parse<DataFolder.HostSystem>(system), "/home/ada", "/roaming");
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
        // The folder is deliberately not created, and the random name keeps it from existing by
        // chance.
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
            // the assertion fails. Setting null removes a variable, which restores one that was
            // unset before.
            Environment.SetEnvironmentVariable("HOME", oldHome);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
        }
    }
}
