// The data folder's packs folder: the packs a player puts there to import, and the ones My levels exports. A desktop
// game has no file dialog, so the folder is where a pack is chosen.
public static class PackFolder
{
    public const string Folder = "packs";
    public const string ExportName = "my-levels";

    public static string In(string dataFolder) => Path.Combine(dataFolder, Folder);

    /// <summary>The pack files in the folder, whatever the case of their extension, in name order; none when there is
    /// no folder yet.</summary>
    public static IReadOnlyList<string> Packs(string dataFolder)
    {
        var folder = Path.GetFullPath(In(dataFolder));
        var anyCase = new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive };
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + LevelName.Extension, anyCase).Order(StringComparer.OrdinalIgnoreCase).ToList()
            : [];
    }

    /// <summary>Where an export goes: "my-levels.txt", or the first numbered name no pack has, so none is written
    /// over.</summary>
    public static string NewExport(string dataFolder)
    {
        var taken = Packs(dataFolder).Select(LevelFolder.NameOf).ToList();
        var name = taken.Contains(ExportName, StringComparer.OrdinalIgnoreCase)
            ? LevelFolder.FreeNameAmong(taken, ExportName)
            : ExportName;
        return Path.Combine(Path.GetFullPath(In(dataFolder)), name + LevelName.Extension);
    }
}
