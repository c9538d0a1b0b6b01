namespace ContentGen;

/// <summary>Where generated files go, named as the game loads them: a path under content/ plus an extension.</summary>
internal sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The content/ folder beside the solution file found at or above <paramref name="start"/>.</summary>
    public static ContentFolder? FindFrom(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Glowpath.slnx")))
            {
                return new ContentFolder(Path.Combine(dir.FullName, "content"));
            }
        }
        return null;
    }

    public void Write(string resourcePath, string extension, byte[] bytes)
    {
        var path = Path.Combine(Root, resourcePath + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"{Path.GetRelativePath(Root, path),-44} {bytes.Length / 1024.0,8:F1} KiB");
    }
}
