/*
 * Checks that LevelFileReader.Read accepts small plain files, directly or through a symbolic link,
 * and refuses what is missing, too large or not a plain file. The theory rows only name a kind of
 * path; Fixture turns that name into something real on disk, and Make writes the ordinary files.
 * xUnit creates a new instance for each test case, so each case gets its own temporary folder,
 * which Dispose removes with all it holds. The cases need a Unix-like system with symbolic links,
 * mkfifo and /dev/zero.
 */
using System.Diagnostics;

namespace Rules.Tests.LevelFiles;

public sealed class LevelFileReaderTests : IDisposable
{
    private const string Board = "#####\n#@.*#\n#####\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("glowpath-reader").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_plain_file_and_a_link_to_one_are_read()
    {
        var path = Make("Level_1.txt", Board);
        var link = File.CreateSymbolicLink(Path.Combine(_folder, "link.txt"), path).FullName;

        Assert.Equal(5, LevelFileReader.Read(path).Width);
        Assert.Equal(5, LevelFileReader.Read(link).Width);
    }

    public static TheoryData<string, string, LevelFileRefusal> Unusable => new()
    {
        { "missing", "there is no level file here", LevelFileRefusal.Missing },
        { "folder", "this is a folder, not a level file", LevelFileRefusal.NotAFile },
        { "link loop", "the symbolic links here lead round in a loop", LevelFileRefusal.Unreadable },
        { "fifo", "this is not a plain file (a device, a FIFO or a socket), so it is not read", LevelFileRefusal.NotAFile },
        { "/dev/zero", "this is not a plain file (a device, a FIFO or a socket), so it is not read", LevelFileRefusal.NotAFile },
        { "one byte too many", "the level file is larger than 1 MB, far too large for a board", LevelFileRefusal.FileTooLarge },
        { "sparse 3 GB", "the level file is larger than 1 MB, far too large for a board", LevelFileRefusal.FileTooLarge },
    };

    // Each is refused before a byte is read: read whole, /dev/zero and the sparse file would fill the memory, and
    // opening the FIFO would wait for a writer for ever.
    [Theory]
    [MemberData(nameof(Unusable))]
    public async Task A_file_that_is_not_a_small_plain_file_is_refused_in_the_file_message_form(string kind,
        string problem, LevelFileRefusal refusal)
    {
        var path = Fixture(kind);

        // A hang fails the test instead of stopping the run.
        var fault = await Task.Run(() => Assert.Throws<LevelFileException>(() => LevelFileReader.Read(path)))
            .WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);

        Assert.Equal($"{path}: {problem}", fault.Message);
        Assert.Equal(refusal, fault.Kind);
    }

    [Fact]
    public void A_file_of_exactly_the_limit_is_read_and_judged_as_a_board()
    {
        // One row that fills the limit to the byte passes the size check, so the refusal comes
        // from the board's grammar: column 23 is the first one past the 22 allowed.
        var path = Make("wide.txt", new string('#', LevelFileReader.MaxBytes));

        var fault = Assert.Throws<LevelFileException>(() => LevelFileReader.Read(path));

        Assert.Equal($"{path}:1:23: the board is wider than 22 columns", fault.Message);
    }

    /// <summary>
    /// Puts the named kind on disk and returns its path. A kind without a case here leaves nothing
    /// at the path and so behaves like "missing", which means a new row in Unusable needs its own
    /// case.
    /// </summary>
    private string Fixture(string kind)
    {
        var path = Path.Combine(_folder, "Level_2.txt");
        switch (kind)
        {
            case "missing":
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link loop":
                // The first link points at a name that does not exist yet, which is allowed; the
                // second closes the loop.
                File.CreateSymbolicLink(path, Path.Combine(_folder, "other.txt"));
                File.CreateSymbolicLink(Path.Combine(_folder, "other.txt"), path);
                break;
            case "fifo":
                // The wait matters: without it the reader could look before the FIFO exists and
                // report a missing file.
                Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "/dev/zero":
                return kind;
            case "one byte too many":
                // The path is already absolute, so Path.Combine inside Make returns it unchanged.
                Make(path, new string('#', LevelFileReader.MaxBytes + 1));
                break;
            case "sparse 3 GB":
                using (var stream = File.Create(path))
                {
                    // Sets a length of 3,221,225,472 bytes without writing any; the 3L keeps the
                    // shift from overflowing an int.
                    stream.SetLength(3L << 30);
                }
                break;
        }
        return path;
    }

    /// <summary>
    /// WriteAllText writes UTF-8 without a byte order mark, so a text of '#' has as many bytes as
    /// characters, which the two tests at the limit rely on.
    /// </summary>
    private string Make(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
