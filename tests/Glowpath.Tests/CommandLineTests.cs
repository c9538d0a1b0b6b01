/*
 * Checks how Program.Run turns arguments into LaunchOptions, with a delegate standing in for the
 * launcher so that no game starts. The delegate records the options it is given and returns a
 * status of its own, which Run must hand back. A refused command line must instead give 2, one
 * line of error text and no call to the delegate. The last theory compares the options with
 * StartupProfile, which looks for the data folder in the same arguments by itself.
 */
namespace Glowpath.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each case has its own folder,
    /// and Dispose removes it with whatever the case wrote there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("glowpath-cli").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // FILE and DIR stand for a file and a folder that exist.
    public static TheoryData<string, string> BadCommandLines => new()
    {
        { "--level abc", "--level wants a level number from 1 to 80, not 'abc'." },
        { "--level 1.5", "--level wants a level number from 1 to 80, not '1.5'." },
        { "--level 99999999999", "--level wants a level number from 1 to 80, not '99999999999'." },
        { "--level 0", "--level wants a level number from 1 to 80, not '0'." },
        { "--level 81", "--level wants a level number from 1 to 80, not '81'." },
        { "--level \u202E08", "--level wants a level number from 1 to 80, not '\\u202E08'." },
        { "--frames abc", "--frames wants a number of frames of at least 1, not 'abc'." },
        { "--frames 1.5", "--frames wants a number of frames of at least 1, not '1.5'." },
        { "--frames 99999999999999999999", "--frames wants a number of frames of at least 1, not '99999999999999999999'." },
        { "--frames 0", "--frames wants a number of frames of at least 1, not '0'." },
        { "--data-dir FILE", "--data-dir wants a folder, and FILE is a file." },
        { "--data-dir FILE/data", "--data-dir wants a folder, and FILE is a file." },
        { "--trace DIR", "--trace wants a file to write, and DIR is a folder." },
        { "--screenshot DIR", "--screenshot wants a file to write, and DIR is a folder." },
        { "--level-file ", "--level-file wants the path of a board file." },
        { "--size 0x720", "--size wants WIDTHxHEIGHT between 1 and 16384, such as 1280x720." },
        // An empty path: in a script, a variable that was never set.
        { "--data-dir ", "--data-dir wants the path of a folder." },
        { "--trace ", "--trace wants the path of a file to write." },
        { "--screenshot ", "--screenshot wants the path of a file to write." },
        { "--edit ", "--edit wants the path of a board file." },
        { "--headless --screenshot shot.png", "--screenshot cannot go with --headless: there is no window." },
        { "--headless --round-trips 2", "--round-trips cannot go with --headless: there is no window." },
        { "--size 800x600 --headless", "--size cannot go with --headless: there is no window." },
        { "--check-keys --edit", "--check-keys cannot go with --edit: they open different screens." },
        { "--check-keys --playback", "--check-keys cannot go with --playback: they open different screens." },
        { "--edit FILE --level 3", "--edit cannot go with --level: they open different screens." },
        { "--level-file FILE --edit", "--edit cannot go with --level-file: they open different screens." },
        { "--open GP1-x --level-file FILE", "--open cannot go with --level-file: each is a board to play." },
        { "--open GP1-x --edit", "--edit cannot go with --open: they open different screens." },
        { "--open GP1-x --playback", "--open cannot go with --playback: a shared board comes without a solution to play." },
        { "--bench 60 --check-keys", "--bench cannot go with --check-keys: it measures a level." },
        { "--bench 60 --round-trips 2", "--bench cannot go with --round-trips: each is a measurement of its own." },
        { "--round-trips 2 --frames 9", "--frames cannot go with --round-trips: the measurement runs its own frames." },
        { "--bench 60 --screenshot shot.png", "--screenshot cannot go with --bench: a picture would be written at every measured frame." },
    };

    /// <summary>
    /// The refusals fall into three groups: a value that is malformed or out of range, a path that
    /// is empty or of the wrong kind, and two options that exclude each other. For such a pair the
    /// message names the options in a fixed order, whichever came first: "--level-file FILE --edit"
    /// is told as --edit against --level-file.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_value_is_told_in_one_line_and_nothing_is_launched(string commandLine, string expected)
    {
        // Both must really exist, since the refusals depend on what is on disk: FILE/data is
        // refused because its parent is a file. The words are replaced in the arguments and in the
        // expected message alike. Replace respects case, so the options --level-file and
        // --data-dir stay whole.
        var (file, folder) = (Path.Combine(_folder, "file"), Path.Combine(_folder, "folder"));
        File.WriteAllText(file, "");
        Directory.CreateDirectory(folder);
        var errors = new StringWriter();
        var launched = false;

        // The delegate would return 0, so a status of 2 can only come from Run itself.
        var exit = Program.Run(Arguments(commandLine.Replace("FILE", file).Replace("DIR", folder)), errors,
            _ => { launched = true; return 0; });

        Assert.Equal(2, exit);
        Assert.False(launched);
        // Comparing the whole output, line end included, proves there is exactly one line. It also
        // shows that a right-to-left mark in a value is printed as its escape, so it cannot
        // reorder the message on a terminal.
        Assert.Equal(expected.Replace("FILE", file).Replace("DIR", folder) + Environment.NewLine, errors.ToString());
    }

    [Fact]
    public void Good_values_reach_the_launcher_as_given()
    {
        LaunchOptions? launched = null;

        // 80 is the highest level accepted. 99999999999 is too large for a 32-bit number but must
        // arrive unchanged, while the twenty-digit count in the list above is past 64 bits and is
        // refused.
        var exit = Program.Run(Arguments("--headless --level 80 --frames 99999999999 --level-file missing.txt"),
            TextWriter.Null, options => { launched = options; return 7; });

        // 7 is neither success nor the status of a refusal, so it shows that the launcher's own
        // result is passed on.
        Assert.Equal(7, exit);
        Assert.Equal(80, launched?.Level);
        Assert.Equal(99999999999, launched?.Frames);
        // The board file is judged when it is read, with the file's other faults.
        Assert.Equal("missing.txt", launched?.LevelFile);
    }

    /// <summary>
    /// These are the near neighbours of the refused pairs: --playback goes with --bench or a board
    /// file, though not with --open, and --level may stand beside --level-file or --open.
    /// "--headless false" counts as not headless, so --windowed and --screenshot are allowed after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("--level 3 --level-file board.txt --playback --windowed --size 800x600")]
    [InlineData("--bench 60 --level 53 --playback --trace trace.txt")]
    [InlineData("--bench 60 --frame-rate 60 --level 53")]
    [InlineData("--round-trips 2 --level 3 --windowed")]
    [InlineData("--headless --edit board.txt --frames 30 --trace trace.txt")]
    [InlineData("--headless --check-keys --frames 30")]
    [InlineData("--headless false --windowed --screenshot shot.png --frames 5")]
    [InlineData("--headless --open glowpath:GP1-x --level 12 --frames 30")]
    // The desktop's link handler with no link, as a start from the menu is.
    [InlineData("--open")]
    public void Options_that_go_together_are_kept(string commandLine)
    {
        var errors = new StringWriter();

        // The status 7 shows that the launcher was reached, and the empty error text that nothing
        // was complained about on the way.
        Assert.Equal(7, Program.Run(Arguments(commandLine), errors, _ => 7));
        Assert.Equal("", errors.ToString());
    }

    // A word starting with "@" is an argument like any other, never the name of a file of more arguments: a link or a
    // pasted code cannot make the game read a file as its command line.
    [Fact]
    public void An_at_sign_argument_is_taken_as_it_stands()
    {
        var file = Path.Combine(_folder, "more.txt");
        // The file exists and holds a valid option, so if it were read as arguments, LevelFile
        // would be set and the checks below would fail.
        File.WriteAllText(file, "--level-file /etc/passwd");
        LaunchOptions? launched = null;

        // Given as an array, not through Arguments, so the path stays one argument whatever
        // characters it has.
        var exit = Program.Run(["--open", "@" + file], TextWriter.Null, options => { launched = options; return 7; });

        Assert.Equal(7, exit);
        Assert.Equal("@" + file, launched?.Code);
        Assert.Null(launched?.LevelFile);
    }

    // A start with no arguments skips the reader and launches with the options it would have read.
    [Fact]
    public void No_arguments_read_as_the_plain_options()
    {
        LaunchOptions? launched = null;

        Program.Run([], TextWriter.Null, options => { launched = options; return 0; });

        // The two are separate instances, so this relies on LaunchOptions comparing by value. A
        // default that differs between the two ways of starting fails here.
        Assert.Equal(new LaunchOptions(), launched);
    }

    // The start-up profile looks for the data folder before the command line is read; it must find the one the
    // command line then names, or none where it names none.
    [Theory]
    [InlineData("--level 3")]
    [InlineData("--data-dir DIR/a")]
    [InlineData("--data-dir=DIR/a --level 3")]
    [InlineData("--level 3 --data-dir:DIR/a")]
    public void The_start_up_profile_finds_the_data_folder_the_command_line_names(string commandLine)
    {
        // The cases cover the three ways to attach a value, with a space, "=" or ":", and the
        // option standing first or last. The folder DIR/a is not created, so neither reader may
        // depend on its being there.
        var args = Arguments(commandLine.Replace("DIR", _folder));
        LaunchOptions? launched = null;

        Program.Run(args, TextWriter.Null, options => { launched = options; return 0; });

        Assert.NotNull(launched);
        // Both readers get the same array. If the command line learns another way to write
        // --data-dir, the profile's reader must learn it too, and a case belongs above.
        Assert.Equal(launched.DataDirectory, StartupProfile.DataDirectoryIn(args));
    }

    /// <summary>
    /// Splits at each single space and knows no quotes, so a value cannot contain a space. Empty
    /// pieces are kept on purpose: "--trace " becomes "--trace" and an empty argument, which the
    /// empty path cases need.
    /// </summary>
    private static string[] Arguments(string commandLine) => commandLine.Split(' ');
}
