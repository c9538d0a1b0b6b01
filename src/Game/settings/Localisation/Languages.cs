using Engine;
using Localistaion;

// Every language the game can show: English and Russian, built in, then those of the language files found as the run
// starts, in the content's "languages" folder (shipped with the game) and then the data folder's (added by the
// player). A file that cannot be used is refused with one log line and the game goes on without it.
public static class Languages
{
    public const string Folder = "languages";

    public static readonly GameLanguage English = new(LanguageCode.English, "English", ["en"], En.GetPhrases(), [])
    {
        Key = "English",
    };

    public static readonly GameLanguage Russian = new(LanguageCode.Russian, "Русский", ["ru"], Ru.GetPhrases(), [])
    {
        Key = "Russian",
    };

    // Systems in these languages get the Russian texts, though no button offers them.
    private static readonly (LanguageCode Code, string SystemName)[] ReadAsRussian =
        [(LanguageCode.Belarusian, "be"), (LanguageCode.Ukrainian, "uk")];

    private static IReadOnlyList<GameLanguage> fromFiles = [];

    static Languages() => ClassWide.ResetWithEachRun(() => fromFiles = []);

    /// <summary>The languages the language window offers, each with a button.</summary>
    public static IReadOnlyList<GameLanguage> Offered => [English, Russian, .. fromFiles];

    /// <summary>Each language code that has texts, with its texts.</summary>
    public static IReadOnlyDictionary<LanguageCode, IReadOnlyDictionary<int, string>> Tables
    {
        get
        {
            var tables = Offered.ToDictionary(language => language.Code, language => language.Phrases);
            foreach (var (code, _) in ReadAsRussian)
            {
                tables[code] = Russian.Phrases;
            }
            return tables;
        }
    }

    /// <summary>The code of the language a system language name ("ru-RU", "pt_BR.UTF-8") means; Unknown if none.</summary>
    public static LanguageCode FromSystemName(string cultureName)
    {
        var language = cultureName.Split('-', '_', '.', '@')[0];
        var named = Offered.SelectMany(offered => offered.SystemNames.Select(name => (offered.Code, Name: name)))
            .Concat(ReadAsRussian.Select(alias => (alias.Code, Name: alias.SystemName)));
        foreach (var (code, name) in named)
        {
            if (string.Equals(name, language, StringComparison.OrdinalIgnoreCase)
                || string.Equals(name, cultureName, StringComparison.OrdinalIgnoreCase))
            {
                return code;
            }
        }
        return LanguageCode.Unknown;
    }

    /// <summary>Reads the language files of the content and of the data folder (none for a store without a file) and
    /// asks the world's fonts to hold their characters.</summary>
    public static void Load(World world)
    {
        var folders = new List<string> { Path.Combine(world.Resources.ContentRoot, Folder) };
        if (Path.GetDirectoryName(world.Store.FilePath) is { Length: > 0 } dataFolder)
        {
            folders.Add(Path.Combine(dataFolder, Folder));
        }
        var found = new List<GameLanguage>();
        foreach (var path in folders.SelectMany(folder => FilesIn(world, folder)))
        {
            if (Read(world, path, found) is { } language)
            {
                found.Add(language);
                foreach (var (first, last) in language.Characters)
                {
                    world.Interface.FontCharacters.UnionWith(Enumerable.Range(first, last - first + 1));
                }
            }
        }
        fromFiles = found;
    }

    private static IEnumerable<string> FilesIn(World world, string folder)
    {
        try
        {
            return Directory.Exists(folder)
                ? [.. Directory.EnumerateFiles(folder, "*" + LanguageFile.Extension).Order(StringComparer.Ordinal)]
                : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning(
                $"The language folder {folder} cannot be read ({error.Message}); its languages are left out.");
            return [];
        }
    }

    private static GameLanguage? Read(World world, string path, IReadOnlyList<GameLanguage> found)
    {
        GameLanguage language;
        IReadOnlyList<int> missing;
        try
        {
            language = LanguageFile.Read(path, English.Phrases, out missing);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            world.Log.Warning($"The language file {path} is refused: {error.Message}.");
            return null;
        }
        var taken = Tables.Keys.Concat(found.Select(other => other.Code)).Append(LanguageCode.Unknown);
        if (taken.Contains(language.Code))
        {
            world.Log.Warning($"The language file {path} is refused: its code {(int)language.Code} is another "
                + "language's.");
            return null;
        }
        if (missing.Count > 0)
        {
            world.Log.Warning($"The language file {path} has no text for {missing.Count} phrases "
                + $"({string.Join(", ", missing.Take(10))}{(missing.Count > 10 ? ", ..." : "")}); they show in English.");
        }
        world.Log.Info($"Language {language.Name} ({(int)language.Code}) read from {path}.");
        return language;
    }
}
