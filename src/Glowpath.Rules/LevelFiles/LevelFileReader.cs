using System.Text;

// Reads a level file from disk, for the game and for LevelLab alike. Only a regular file of at most a megabyte is
// read: a board is a few hundred bytes, and a device, a FIFO or a huge (even sparse) file would otherwise hang the
// reader or fill the memory. Whatever stops the read is a LevelFileException in the "file: what is wrong" form.
public static class LevelFileReader
{
    public const int MaxBytes = 1 << 20;

    public static Board Read(string path) => LevelFileParser.Parse(ReadText(path), path);

    public static string ReadText(string path)
    {
        CheckKind(path);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.CanSeek && stream.Length > MaxBytes)
            {
                throw TooLarge(path);
            }
            return Decode(path, stream);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            var (kind, problem) = Unreadable(path, error);
            throw new LevelFileException(path, kind, problem);
        }
    }

    private static void CheckKind(string path)
    {
        (LevelFileRefusal Kind, string Text)? problem = FileKinds.Of(path) switch
        {
            FileKind.Missing => (LevelFileRefusal.Missing, "there is no level file here"),
            FileKind.Directory => (LevelFileRefusal.NotAFile, "this is a folder, not a level file"),
            FileKind.LinkLoop => (LevelFileRefusal.Unreadable, "the symbolic links here lead round in a loop"),
            FileKind.Forbidden => (LevelFileRefusal.Unreadable, "the level file may not be read"),
            FileKind.Other => (LevelFileRefusal.NotAFile,
                "this is not a plain file (a device, a FIFO or a socket), so it is not read"),
            _ => null,
        };
        if (problem is { } found)
        {
            throw new LevelFileException(path, found.Kind, found.Text);
        }
    }

    // Never more than the limit and one byte, whatever the file claims its size is.
    private static string Decode(string path, Stream stream)
    {
        var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxBytes + 1 - bytes.Length))) > 0)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > MaxBytes)
            {
                throw TooLarge(path);
            }
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static LevelFileException TooLarge(string path) =>
        new(path, LevelFileRefusal.FileTooLarge, $"the level file is larger than {MaxBytes / (1024 * 1024)} MB, far too large for a board");

    // Where the system could not be asked what the path is, .NET's own errors say it.
    private static (LevelFileRefusal, string) Unreadable(string path, Exception error) => error switch
    {
        _ when Directory.Exists(path) => (LevelFileRefusal.NotAFile, "this is a folder, not a level file"),
        FileNotFoundException or DirectoryNotFoundException => (LevelFileRefusal.Missing, "there is no level file here"),
        UnauthorizedAccessException => (LevelFileRefusal.Unreadable, "the level file may not be read"),
        _ => (LevelFileRefusal.Unreadable, $"the level file cannot be read ({error.Message})"),
    };
}
