using System.Globalization;

namespace Engine.Storage;

/// <summary>The file moves that keep a player's data safe: a read that refuses a file too large to be ours, a write
/// that never leaves half a file, and setting an unreadable file aside instead of overwriting it.</summary>
/// <remarks>A path that is a symbolic link stands for the file it finally points to: that file is read, written and
/// set aside beside itself, so the link stays a link.</remarks>
public static class SafeFile
{
    /// <summary>The largest data file read; anything bigger is no file of ours, and reading it could take all the
    /// memory there is.</summary>
    public const int ReadLimit = 1_000_000;

    /// <summary>Reads the whole file, or returns null when there is none (a link that points nowhere
    /// included).</summary>
    /// <exception cref="FormatException">The file is larger than <see cref="ReadLimit"/>; none of it is
    /// read.</exception>
    public static FileAsRead? Read(string path)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        using (stream)
        {
            if (stream.Length > ReadLimit)
            {
                throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                    $"it is {stream.Length:N0} bytes, more than the {ReadLimit:N0} a data file may hold"));
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return new FileAsRead(bytes);
        }
    }

    /// <summary>Writes a temporary file beside <paramref name="path"/>, flushes it to disk and renames it over the
    /// old one. Throws the IO error when it fails; the temporary file is then removed.</summary>
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        var target = FinalTarget(path);
        var temporary = TemporaryFor(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Makes and removes the temporary file that <see cref="WriteAtomically"/> would write, to learn before
    /// any save that saving cannot work; throws the IO error then.</summary>
    public static void CheckWritable(string path)
    {
        var temporary = TemporaryFor(FinalTarget(path));
        new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
        File.Delete(temporary);
    }

    /// <summary>Renames <paramref name="path"/> to "&lt;path&gt;.corrupt-&lt;UTC timestamp&gt;" and returns the new
    /// name; throws the IO error when it cannot.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var target = FinalTarget(path);
        var aside = AsideName(target, now);
        File.Move(target, aside, overwrite: false);
        return aside;
    }

    /// <summary>Writes <paramref name="file"/> as it was read to "&lt;path&gt;.corrupt-&lt;UTC timestamp&gt;", for a
    /// file about to be saved over, and returns that name; throws the IO error when it cannot, leaving no half
    /// copy.</summary>
    public static string CopyAside(string path, FileAsRead file, DateTimeOffset now)
    {
        var aside = AsideName(FinalTarget(path), now);
        var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                stream.Write(file.Bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(aside);
            throw;
        }
        return aside;
    }

    // Writing to the link's own path would rename a plain file over the link; a link that points nowhere yet gets
    // its file made where it points.
    private static string FinalTarget(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is null ? path : file.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
    }

    private static string TemporaryFor(string path) => path + ".tmp";

    private static string AsideName(string path, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        // A second bad file within the same second must not replace the first one set aside.
        for (var copy = 2; File.Exists(aside) || Directory.Exists(aside); copy++)
        {
            aside = $"{path}.corrupt-{stamp}-{copy}";
        }
        return aside;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file or half copy; the next try replaces it.
        }
    }
}
