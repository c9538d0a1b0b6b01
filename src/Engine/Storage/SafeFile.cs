using System.Globalization;

namespace Engine.Storage;

/// <summary>The two file moves that keep a player's data safe: a write that never leaves half a file, and moving an
/// unreadable file aside instead of overwriting it.</summary>
public static class SafeFile
{
    /// <summary>Writes a temporary file beside <paramref name="path"/>, flushes it to disk and renames it over the
    /// old one. Throws the IO error when it fails; the temporary file is then removed.</summary>
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Renames <paramref name="path"/> to "&lt;path&gt;.corrupt-&lt;UTC timestamp&gt;" and returns the new
    /// name; throws the IO error when it cannot.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        // A second bad file within the same second must not replace the first one set aside.
        for (var copy = 2; File.Exists(aside) || Directory.Exists(aside); copy++)
        {
            aside = $"{path}.corrupt-{stamp}-{copy}";
        }
        File.Move(path, aside, overwrite: false);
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
            // Only a leftover temporary file; the next save replaces it.
        }
    }
}
