/*
 * Checks that FileLogSink appends to an existing file, and that a file it cannot open or write
 * costs one report line, not the log. The failure test puts the sink in a Log beside a second,
 * in-memory sink, so it sees both the report and whether later messages still arrive.
 */
using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Diagnostics;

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
        // Path.Combine returns a rooted second path unchanged, so "/dev/full" stays the device
        // while the relative case lands under the plain file made above.
        var full = Path.Combine(_folder.Path, path);
        var report = new StringWriter();
        var kept = new List<string>();
        var log = new Log();
        log.AddSink(new FileLogSink(full, report, new SystemWallClock()).Write);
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

        // The sink has not been closed here, so the line must already have reached the file.
        var lines = File.ReadAllLines(path);
        Assert.Equal("earlier run", lines[0]);
        Assert.EndsWith("[Warning] now", lines[1]);
    }
}
