namespace Glowpath.Tests;

// Two copies of the game on one data folder would each write their own store over the other's progress.
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("glowpath-lock").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_in_one_line_and_another_folder_still_runs()
    {
        var data = Path.Combine(_folder, "data");
        using var first = GameProcess.Start(data, "--frames", "100000000");
        GameProcess.WaitUntilRunning(data);

        var (exit, errors) = GameProcess.Run(data, "--frames", "3");
        var (besideExit, _) = GameProcess.Run(Path.Combine(_folder, "other"), "--frames", "3");

        Assert.Equal(2, exit);
        Assert.Equal($"Glowpath is already running with the data folder {data}. Close it first, or give this copy "
            + $"another folder with --data-dir.{Environment.NewLine}", errors);
        // The refused copy read nothing and wrote nothing there, not even a line in the first copy's log.
        var log = File.ReadAllLines(Path.Combine(data, Launcher.LogFileName));
        Assert.Single(log, line => line.Contains($"Glowpath {GameVersion.Text} started", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("already running", StringComparison.Ordinal));
        Assert.Equal(0, besideExit);
    }

    [Fact]
    public void A_lock_left_by_a_killed_copy_does_not_block_the_next_start()
    {
        using (var killed = GameProcess.Start(_folder, "--frames", "100000000"))
        {
            GameProcess.WaitUntilRunning(_folder);
            killed.Kill();
        }

        var (exit, errors) = GameProcess.Run(_folder, "--frames", "3");

        Assert.True(exit == 0, errors);
        Assert.True(File.Exists(Path.Combine(_folder, Launcher.LockFileName)));
    }
}
