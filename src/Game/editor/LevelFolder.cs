using System.Globalization;

// The data folder's levels folder as "My levels" and saving see it. The extension is matched in any case and names
// that differ only in case are one level, since some file systems fold case: a file a player copied in as MAZE.TXT
// is listed, and saving "maze" over it replaces that file rather than writing a second one beside it.
public static class LevelFolder
{
    public static string In(string dataFolder) => Path.Combine(dataFolder, LevelName.Folder);

    /// <summary>The level names in the folder, in order whatever the case; none when there is no folder yet.</summary>
    public static IReadOnlyList<string> Saved(string dataFolder) =>
        Files(dataFolder).Select(NameOf).Where(LevelName.IsNormal)
            .OrderBy(name => name, StringComparer.OrdinalIgnoreCase).ThenBy(name => name, StringComparer.Ordinal).ToList();

    /// <summary>The file a level of this name is saved in: the one of exactly this name, else one that differs only
    /// in case; null when there is none.</summary>
    public static string? FileOf(string dataFolder, string name)
    {
        var files = Files(dataFolder).Where(file => string.Equals(NameOf(file), name, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal).ToList();
        return files.FirstOrDefault(file => NameOf(file) == name) ?? files.FirstOrDefault();
    }

    /// <summary>The file a new level of a name passed by <see cref="LevelName.Normalise"/> goes in.</summary>
    public static string NewFile(string dataFolder, string name)
    {
        if (!LevelName.IsNormal(name))
        {
            throw new ArgumentException($"'{VisibleText.Escape(name)}' is not a level name", nameof(name));
        }
        var folder = Path.GetFullPath(In(dataFolder));
        var path = Path.GetFullPath(Path.Combine(folder, name + LevelName.Extension));
        // Belt and braces: whatever the checks missed, nothing is written anywhere but in the folder itself.
        return Path.GetDirectoryName(path) == folder.TrimEnd(Path.DirectorySeparatorChar)
            ? path
            : throw new ArgumentException($"'{VisibleText.Escape(name)}' leads out of the levels folder", nameof(name));
    }

    /// <summary>The first of "name 2", "name 3" … that no level in the folder has, in any case. A name that already
    /// ends in a copy's number counts on from it, so keeping both of "maze 2" gives "maze 3".</summary>
    public static string FreeName(string dataFolder, string name) => FreeNameAmong(Files(dataFolder).Select(NameOf), name);

    /// <summary>The same for names taken elsewhere, as the files of the packs folder.</summary>
    public static string FreeNameAmong(IEnumerable<string> names, string name)
    {
        var taken = names.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var (stem, number) = CopyNumber(name);
        for (var copy = number + 1; ; copy++)
        {
            var suffix = " " + copy.ToString(CultureInfo.InvariantCulture);
            var candidate = stem[..Math.Min(stem.Length, LevelName.MostCharacters - suffix.Length)].TrimEnd() + suffix;
            if (!taken.Contains(candidate))
            {
                return candidate;
            }
        }
    }

    public static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    private static (string Stem, int Number) CopyNumber(string name)
    {
        var space = name.LastIndexOf(' ');
        return space > 0 && int.TryParse(name.AsSpan(space + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number >= 2 && name[..space].TrimEnd().Length > 0
            ? (name[..space], number)
            : (name, 1);
    }

    private static IEnumerable<string> Files(string dataFolder)
    {
        // Whole paths, so a file found is the same string as the one a save wrote.
        var folder = Path.GetFullPath(In(dataFolder));
        var anyCase = new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive };
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*" + LevelName.Extension, anyCase) : [];
    }
}
