namespace Glowpath.Tests;

public sealed class LauncherTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("glowpath-launch").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_run_on_a_refused_board_ends_with_2_and_logs_where_the_fault_is()
    {
        var board = Path.Combine(_folder, "board.txt");
        // The 'q' is on the second line, third character, both counted from 1, hence ":2:3:" in
        // the log.
        File.WriteAllText(board, "#####\n#@q*#\n#####\n");

        var exit = Launcher.Run(new LaunchOptions { Headless = true, DataDirectory = _folder, LevelFile = board });

        Assert.Equal(2, exit);
        Assert.Contains($"[Error] {board}:2:3: unknown character 'q'",
            File.ReadAllText(Path.Combine(_folder, Launcher.LogFileName)));
    }

    private static readonly Board Maze = LevelFileParser.Parse("#######\n#@.*..#\n#######\n", "maze.txt");

    private int RunOnCode(string code) => Launcher.Run(new LaunchOptions
    {
        Headless = true,
        Frames = 3,
        DataDirectory = _folder,
        Code = code,
    });

    // The code's board plays as a board of one's own, under the name it came with.
    [Theory]
    [InlineData("")]
    [InlineData("glowpath:")]
    public void A_headless_run_plays_the_board_of_a_good_code(string before)
    {
        Assert.Equal(0, RunOnCode(before + ShareCode.Write(Maze, "maze")));

        Assert.Equal((Maze, "maze", true), (EditorSession.PlayedBoard, EditorSession.Name, EditorSession.PlayTesting));
    }

    // Nothing of a code that holds no board is played: the run ends with 2 and one line in the log.
    [Theory]
    [InlineData("{0}!", "code: the code is damaged: letters are missing or not those a code is made of")]
    [InlineData("GP7-{1}", "code: this code was made by a newer version of Glowpath (code version 7; this one reads 1)")]
    public void A_headless_run_on_a_bad_code_ends_with_2_and_logs_why(string form, string why)
    {
        var code = ShareCode.Write(Maze, "maze");

        Assert.Equal(2, RunOnCode(string.Format(System.Globalization.CultureInfo.InvariantCulture, form, code,
            code[ShareCode.Prefix.Length..])));

        var log = File.ReadAllText(Path.Combine(_folder, Launcher.LogFileName));
        Assert.Contains($"[Error] The code given with --open opens no board: {why}", log);
        Assert.DoesNotContain("Stopped after", log);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_still_plays_and_ends_with_1_for_the_lost_save()
    {
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "");

        // A folder can't be made beneath a file. Thirty headless frames let the run finish by
        // itself.
        Assert.Equal(1, Launcher.Run(new LaunchOptions
        {
            Headless = true,
            Frames = 30,
            DataDirectory = Path.Combine(file, "data"),
        }));
    }

    // A level of My levels opened by its path is that level, so saving it again replaces it without asking; the same
    // board copied from elsewhere is a new one, asked about before it replaces the level of its name.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_opened_for_editing_is_the_saved_level_only_when_it_is_the_file_in_my_levels(bool inMyLevels)
    {
        var levels = Directory.CreateDirectory(Path.Combine(_folder, "levels")).FullName;
        var saved = Path.Combine(levels, "maze.txt");
        var copy = Path.Combine(_folder, "maze.txt");
        foreach (var file in new[] { saved, copy })
        {
            File.WriteAllText(file, "#####\n#@.*#\n#####\n");
        }

        Assert.Equal(0, Launcher.Run(new LaunchOptions
        {
            Headless = true,
            Frames = 3,
            DataDirectory = _folder,
            Edit = true,
            EditFile = inMyLevels ? saved : copy,
        }));

        Assert.Equal("maze", EditorSession.Name);
        Assert.Equal(inMyLevels ? saved : null, EditorSession.SavedFile);
    }

    // /dev/full opens but takes no byte, as a full disk. A start refused after the data folder was taken lets go of
    // it again, so the next start on the folder runs.
    [Fact]
    public void A_trace_that_cannot_be_written_ends_the_start_with_2_in_one_line()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(2, Launcher.Run(new LaunchOptions { Headless = true, DataDirectory = _folder, TracePath = "/dev/full" }));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Single(errors.ToString().Split(Environment.NewLine), line => line.StartsWith(
            "Glowpath cannot use the trace file /dev/full: ", StringComparison.Ordinal));
        Assert.Equal(0, Launcher.Run(new LaunchOptions { Headless = true, DataDirectory = _folder, Frames = 3 }));
    }

    // Without the check the window's library crashes the whole process on a display that is not there.
    [Theory]
    [InlineData(null)]
    [InlineData(":9917")]
    public void A_window_without_a_display_to_open_on_ends_the_run_with_2(string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // The variable belongs to the whole process, so it is put back even when the assertion
        // fails.
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        // Null removes the variable.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        try
        {
            Assert.Equal(2, Launcher.Run(new LaunchOptions { DataDirectory = _folder }));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }
}
