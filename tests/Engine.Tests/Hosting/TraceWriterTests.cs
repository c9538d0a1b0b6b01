/*
 * Checks the text TraceWriter produces, one line for each scene, event, command or window change,
 * and what it does when its file fills up. Times come from a GameTime over a ManualClock, so they
 * are exact and no frame has to run. The tests give the writer an in-memory text, a real file from
 * OpenFile, or FillingWriter, which fails on purpose.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Hosting;

public sealed class TraceWriterTests
{
    [Fact]
    public void Each_kind_writes_one_line_of_the_worlds_real_seconds_kind_and_name()
    {
        var clock = new ManualClock();
        // The clock is moved before GameTime is made, so the first line proves that seconds count
        // from there: 0.000, not 100.000.
        clock.Advance(100);
        var text = new StringWriter();
        using var trace = new TraceWriter(text, new GameTime(clock), new Log());
        trace.Scene("SplashScreen");
        clock.Advance(12.4056);
        trace.Event("LevelClear");
        // Too small to show: 12.4056 and 12.4060 are both written as 12.406.
        clock.Advance(0.0004);
        trace.Command("right");
        trace.Window("WindowSettings", shown: true);
        trace.Window("WindowSettings", shown: false);
        Assert.Equal(
            new[]
            {
                "0.000 scene SplashScreen", "12.406 event LevelClear", "12.406 command right",
                "12.406 window WindowSettings shown", "12.406 window WindowSettings hidden",
            },
            text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Lines_reach_the_file_before_the_writer_is_closed()
    {
        // The "runs" folder does not exist yet, so OpenFile has to create it.
        var path = Path.Combine(Directory.CreateTempSubdirectory("glowpath-trace-").FullName, "runs", "trace.txt");
        using (var trace = new TraceWriter(TraceWriter.OpenFile(path), new GameTime(new ManualClock()), new Log()))
        {
            trace.Scene("GameScene");
            // The trace still holds the file open for writing, so the reader must share write
            // access or the open can fail.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.Equal(TraceWriter.FirstLine, reader.ReadLine());
            Assert.Equal("0.000 scene GameScene", reader.ReadLine());
        }
        // Going up twice from the file gives the temporary folder itself; it is deleted only after
        // the trace has closed the file.
        Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(path))!, recursive: true);
    }

    [Fact]
    public void A_line_the_file_will_not_take_ends_the_trace_with_one_warning()
    {
        var file = new FillingWriter(linesThatFit: 1);
        var warnings = new List<string>();
        var log = new Log();
        log.AddSink((level, message) => warnings.Add($"{level} {message}"));

        using (var trace = new TraceWriter(file, new GameTime(new ManualClock()), log))
        {
            trace.Scene("SplashScreen");
            trace.Event("LevelClear");
            trace.Command("right");
        }

        // The second line fails and gives the only warning. The third line and the closing, which
        // would fail as well, must neither warn nor throw.
        Assert.Equal("0.000 scene SplashScreen" + Environment.NewLine, file.Kept);
        Assert.Contains("Warning The trace cannot be written (No space left on device)", Assert.Single(warnings));
    }

    // Takes whole lines until it is full, then fails every flush as a full disk does, closing included.
    private sealed class FillingWriter(int linesThatFit) : StringWriter
    {
        /// <summary>
        /// Counts flushes, not lines, so linesThatFit holds only while the trace flushes once a
        /// line.
        /// </summary>
        private int _flushed;

        public string Kept { get; private set; } = "";

        public override void Flush()
        {
            if (++_flushed > linesThatFit)
            {
                throw new IOException("No space left on device");
            }
            // Set only by a flush that succeeds, so it stands for what reached the disk, while the
            // base writer also holds the text that failed.
            Kept = ToString();
        }

        protected override void Dispose(bool disposing) => Flush();
    }
}
