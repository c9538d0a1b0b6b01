using PngFiles;

namespace ContentGen;

/// <summary>Compares freshly generated content with the committed files: pictures by their decoded pixels, since
/// another runtime's compressor may pack the same pixels into other bytes; every other file byte for byte.</summary>
public static class ContentComparison
{
    /// <summary>Each difference as a line naming the file, relative to the two folders; none when they agree.</summary>
    public static IReadOnlyList<string> Differences(string made, string committed)
    {
        var madeFiles = RelativeFiles(made);
        var committedFiles = RelativeFiles(committed);
        var differences = new List<string>();
        differences.AddRange(madeFiles.Except(committedFiles).Select(file => $"{file}: made but not committed"));
        differences.AddRange(committedFiles.Except(madeFiles).Select(file => $"{file}: committed but no longer made"));
        foreach (var file in madeFiles.Intersect(committedFiles))
        {
            if (Difference(Path.Combine(made, file), Path.Combine(committed, file)) is { } difference)
            {
                differences.Add($"{file}: {difference}");
            }
        }
        return differences;
    }

    private static SortedSet<string> RelativeFiles(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')),
        StringComparer.Ordinal);

    private static string? Difference(string madePath, string committedPath)
    {
        var (made, committed) = (File.ReadAllBytes(madePath), File.ReadAllBytes(committedPath));
        if (made.AsSpan().SequenceEqual(committed))
        {
            return null;
        }
        if (!madePath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return "the bytes differ";
        }
        try
        {
            var (madeWidth, madeHeight, madePixels) = PngReader.Decode(made);
            var (width, height, pixels) = PngReader.Decode(committed);
            if ((madeWidth, madeHeight) != (width, height))
            {
                return $"made {madeWidth}x{madeHeight}, committed {width}x{height}";
            }
            var first = madePixels.AsSpan().CommonPrefixLength(pixels) / 4;
            return first == width * height ? null : $"the pixels differ, first at ({first % width}, {first / width})";
        }
        catch (InvalidDataException error)
        {
            return $"cannot be decoded ({error.Message})";
        }
    }
}
