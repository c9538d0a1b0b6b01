// A name the player types for a level of their own, checked before it becomes a file in the data folder's levels
// folder: nothing that could reach outside it, nothing invisible.
public static class LevelName
{
    public const string Folder = "levels";
    public const string Extension = ".txt";
    public const int MostCharacters = 60;

    public enum Problem
    {
        None,
        Empty,
        PathSeparator,
        DotDot,
        ControlCharacter,
        TooLong,
    }

    public static Problem Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return Problem.Empty;
        }
        if (name.Any(c => c is '/' or '\\' || c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar))
        {
            return Problem.PathSeparator;
        }
        if (name.Contains("..", StringComparison.Ordinal))
        {
            return Problem.DotDot;
        }
        if (name.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Format))
        {
            return Problem.ControlCharacter;
        }
        return name.Length > MostCharacters ? Problem.TooLong : Problem.None;
    }

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, Folder);

    /// <summary>The file of a name that passed <see cref="Check"/>; ".txt" is added unless it is there.</summary>
    public static string PathIn(string dataFolder, string name)
    {
        if (Check(name) != Problem.None)
        {
            throw new ArgumentException($"'{VisibleText.Escape(name)}' is not a level name", nameof(name));
        }
        var file = name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? name : name + Extension;
        var folder = Path.GetFullPath(FolderIn(dataFolder));
        var path = Path.GetFullPath(Path.Combine(folder, file));
        // Belt and braces: whatever the checks missed, nothing is written anywhere but in the folder itself.
        return Path.GetDirectoryName(path) == folder.TrimEnd(Path.DirectorySeparatorChar)
            ? path
            : throw new ArgumentException($"'{VisibleText.Escape(name)}' leads out of the levels folder", nameof(name));
    }

    /// <summary>The level names in the folder, without ".txt", in order; none when there is no folder yet.</summary>
    public static IReadOnlyList<string> Saved(string dataFolder)
    {
        var folder = FolderIn(dataFolder);
        if (!Directory.Exists(folder))
        {
            return [];
        }
        return Directory.EnumerateFiles(folder, "*" + Extension)
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => Check(name) == Problem.None)
            .Order(StringComparer.OrdinalIgnoreCase)
            .ToList();
    }
}
