/*
 * Checks that FileLogSink appends to its file, rolls it over at a size limit and reports a failing
 * file once without stopping the log, and that Log formats numbers the same in every culture. The
 * sink is either added to a Log as a delegate or called directly through Write. Problems go to the
 * TextWriter it is given, which is how the failure test can count them.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Diagnostics;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(DevFull.Collection)]
public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // /dev/full opens but every write fails as on a full disk; a folder under a file cannot be made at all.
    [Theory]
    [InlineData("/dev/full", "cannot be written")]
    [InlineData("file-in-the-way/glowpath.log", "cannot be opened")]
    public void A_log_file_that_fails_is_reported_once_and_the_log_goes_on(string path, string reported)
    {
        File.WriteAllText(Path.Combine(_folder.Path, "file-in-the-way"), "");
        // Path.Combine drops the folder when its second argument is rooted, so "/dev/full" stays
        // as it is, while the other case lands below the plain file made above.
        var full = Path.Combine(_folder.Path, path);
        var report = new StringWriter();
        var kept = new List<string>();
        var log = new Log();
        log.AddSink(new FileLogSink(full, report, new SystemWallClock()).Write);
        // Added after the failing sink, so it receives the messages only if that sink lets no
        // exception out.
        log.AddSink((_, message) => kept.Add(message));

        for (var line = 0; line < 3; line++)
        {
            log.Info(new string('x', 10_000));
        }

        var reports = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(reported, Assert.Single(reports));
        Assert.Contains(full, reports[0]);
        Assert.Equal(3, kept.Count);
    }

    [Fact]
    public void Lines_are_appended_to_what_the_file_already_holds()
    {
        var path = _folder.Write("logs/glowpath.log", "earlier run\n");
        var sink = new FileLogSink(path, TextWriter.Null, new SystemWallClock());

        sink.Write(LogLevel.Warning, "now");

        // The sink has not been closed, so the line must be in the file, and the file open to
        // readers, as soon as Write returns.
        var lines = File.ReadAllLines(path);
        Assert.Equal("earlier run", lines[0]);
        Assert.EndsWith("[Warning] now", lines[1]);
    }

    // Lines of 64 bytes against a limit of 400: a file holds six of them.
    [Theory]
    [InlineData(100, 3, "earlier", null, "run 2")]
    [InlineData(400, 3, "run 0", "earlier", "run 2")]
    [InlineData(0, 10, "The log was full;", "run 0", "run 9")]
    [InlineData(0, 30, "The log was full again;", "run 0", "run 29")]
    public void The_log_rolls_over_at_its_limit_and_keeps_the_run_s_first_lines(int earlierBytes, int lines,
        string firstKept, string? firstRolled, string last)
    {
        // With 100 bytes already there, three lines end at 292 and nothing rolls. With 400, the
        // first new line does not fit, so the old text moves to ".1". Ten lines fill the file with
        // runs 0 to 5 (384 bytes), then a notice and runs 6 to 9 start a new one. With thirty, the
        // file fills again, but ".1" still starts with run 0: later rollovers in a run must not
        // replace it.
        var path = Path.Combine(_folder.Path, "glowpath.log");
        if (earlierBytes > 0)
        {
            // The line break is the last of the bytes asked for, so the file is exactly
            // earlierBytes long.
            File.WriteAllText(path, "earlier".PadRight(earlierBytes - 1, '.') + "\n");
        }
        var sink = new FileLogSink(path, TextWriter.Null, new FixedWallClock(DateTimeOffset.UnixEpoch), sizeLimit: 400);

        for (var line = 0; line < lines; line++)
        {
            // Padding to 23 characters, along with the fixed clock, keeps every line the same
            // length whether the number has one digit or two.
            sink.Write(LogLevel.Info, $"run {line}".PadRight(23, '.'));
        }

        var kept = File.ReadAllLines(path);
        Assert.Contains(firstKept, kept[0]);
        Assert.Contains(last, kept[^1]);
        var rolled = path + ".1";
        Assert.Equal(firstRolled is not null, File.Exists(rolled));
        if (firstRolled is not null)
        {
            Assert.Contains(firstRolled, File.ReadAllLines(rolled)[0]);
            Assert.InRange(new FileInfo(rolled).Length, 0, 400);
        }
        Assert.InRange(new FileInfo(path).Length, 0, 400);
    }

    [Fact]
    public void Numbers_in_the_log_are_written_alike_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        var written = new List<string>();
        var log = new Log();
        log.AddSink((_, message) => written.Add(message));
        try
        {
            // Russian formatting uses a decimal comma, so a message formatted with the current
            // culture would read "0,143".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
            log.Info($"First frame presented {0.1434:0.000} s after the process started.");
            log.Warning($"{1234.5} and {2.5f}");
        }
        finally
        {
            // Restored even when an assertion or a log call throws, so that the culture does not
            // leak into other tests.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["First frame presented 0.143 s after the process started.", "1234.5 and 2.5"], written);
    }
}
