using System.Globalization;
using Engine;

// The language in use and the lookup of every text the game shows by its phrase id.
public static class Phrase
{
    public const string LANGUAGE = "language";
    public const string UPDATE_LANGUAGE = "updateLanguage";

    private static LanguageCode language;

    // English, Russian (Belarusian and Ukrainian systems read it too) and the languages of the files found.
    public static IReadOnlyDictionary<LanguageCode, IReadOnlyDictionary<int, string>> AllLanguages => Languages.Tables;

    // Null until the first lookup.
    public static IReadOnlyDictionary<int, string>? Phrases { get; private set; }

    // Reading it chooses the language first, so a language button shown before any text still knows the current one.
    public static LanguageCode Language
    {
        get
        {
            if (Phrases is null)
            {
                InitPrases();
            }
            return language;
        }
    }

    // An id missing from the table shows nothing rather than stopping the game over one label.
    public static string GetPhrase(int id)
    {
        if (Phrases is null)
        {
            InitPrases();
        }
        return Phrases!.GetValueOrDefault(id, "");
    }

    // Numbers and names go into the phrase's {0}, {1}..., written the same way in every language.
    public static string GetPhrase(int id, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, GetPhrase(id), args);

    // Nothing is written: until the player picks a language, the system's one is followed.
    public static void InitPrases()
    {
        SetLanguage(World.Current is { } world
            ? (LanguageCode)GameSettings.Language.Get(world)
            : SystemLanguageCode.Current);
    }

    // A code with no texts (its language file is gone) reads as the system's language, else as English; nothing is
    // written, so the choice comes back with the file.
    public static void SetLanguage(LanguageCode _language)
    {
        var tables = AllLanguages;
        language = tables.ContainsKey(_language) ? _language
            : tables.ContainsKey(SystemLanguageCode.Current) ? SystemLanguageCode.Current
            : LanguageCode.English;
        Phrases = tables[language];
    }

    // Choosing is confirming, so the choice is saved there and then rather than when the settings close.
    public static void SetNewLanguage(LanguageCode _language)
    {
        if (World.Current is { } world)
        {
            GameSettings.Language.Set(world, (int)_language);
        }
        SetLanguage(_language);
        EventManager.DispatchEvent(UPDATE_LANGUAGE);
    }

    static Phrase() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        Phrases = null;
        language = default;
    }
}
