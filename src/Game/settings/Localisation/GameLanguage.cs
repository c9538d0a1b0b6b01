// One language the game can show: the code the "language" setting stores, its own name in its own script (its
// button's caption), the system languages that mean it, its texts by phrase id and the characters its script needs
// beyond the font's own. English and Russian are built in; others come from language files.
public sealed record GameLanguage(
    LanguageCode Code,
    string Name,
    IReadOnlyList<string> SystemNames,
    IReadOnlyDictionary<int, string> Phrases,
    IReadOnlyList<(int First, int Last)> Characters)
{
    /// <summary>The scene object of its button: the English name of a built-in language, the file's name else.</summary>
    public required string Key { get; init; }
}
