/*
 * Covers languages that come from text files beside the built-in English and Russian.
 * AddLanguageFile writes a file into the data folder, and it has to run before Launch, which reads
 * the files and settles the language from the stored choice and the system's list. The tests then
 * look at the phrases, the languages offered and the log. One test stands apart and reads the
 * files shipped with the game, holding them to a stricter rule: no phrase may be missing.
 */
using Engine.Input;
using Engine.Interface;
using Game.Tests.Scenes;

namespace Game.Tests.Settings;

// Languages added as files: offered in the language window, used, followed from the system, and refused when wrong.
public sealed class LanguageFilesTests : ScreenTest
{
    // A few phrases, and letters the font does not hold by itself; everything left out shows in English.
    private const string EsperantoFile = """
        # Esperanto: a few phrases, the rest in English.
        code = 100
        name = Esperanto
        system = eo
        characters = 0108-0109, 011C-011D, 015C-015D, 016C-016D
        1 = Reen
        6 = Lingvo
        9 = Agordoj
        300 = Ĉi tiu nivelo ne ludeblas:\n{0}
        """;

    [Fact]
    public void A_language_file_in_the_data_folder_is_offered_and_used_with_english_for_what_it_leaves_out()
    {
        AddLanguageFile("eo.txt", EsperantoFile);
        Launch("en-US");
        OpenLevel1();
        Get<Button>($"{GameScreenLayout.BUTTONS}/Menu").Click();
        StepFrames();
        Get<Button>($"{Menu}/Panel/Settings").Click();
        StepFrames();
        Get<Button>($"{Settings}/Panel/Language").Click();
        StepFrames();
        Assert.Equal("Esperanto", Get<Label>($"{Language}/Panel/eo/Caption").Text);

        // Two steps down from the top reach the added language, and Return chooses it.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);

        // The choice is stored as the file's code, a number, just as for the built-in languages.
        Assert.Equal(100, World.Store.GetInt(Phrase.LANGUAGE));
        Assert.True(Shown($"{Language}/Panel/eo/InUse"));
        var shown = ShownPhrases().ToList();
        // These labels were on screen before the choice, so open windows have to change their text
        // too.
        Assert.Contains((6, "Lingvo"), shown);
        Assert.Contains((1, "Reen"), shown);
        // The file holds a backslash and an n as two characters, because the raw string leaves
        // them alone. Reading turns them into a line break, and {0} takes the argument.
        Assert.Equal("Ĉi tiu nivelo ne ludeblas:\nboard.txt:2:3",
            Phrase.GetPhrase(PhraseIds.LEVEL_CANNOT_BE_PLAYED, "board.txt:2:3"));
        // The file has no phrase 16, so the English text stands in.
        Assert.Equal("Quit", Phrase.GetPhrase(16));
        // 016D is the end of the file's last range, so this shows that ranges include their end
        // and that the characters reach the font.
        Assert.Contains(0x16D, World.Interface.FontCharacters);
        // Phrases left out are worth a warning, not a refusal.
        Assert.Contains(Logged, line => line.StartsWith("Warning: ", StringComparison.Ordinal)
            && line.Contains("eo.txt has no text for", StringComparison.Ordinal));
    }

    // The stored choice wins while its file is there; once gone, the system's language stands in, else English.
    [Theory]
    [InlineData(true, null, "en-US", 10, "Back")]
    [InlineData(true, null, "eo", 100, "Reen")]
    [InlineData(true, null, "de:eo:ru-RU", 100, "Reen")]
    [InlineData(true, 100, "ru-RU", 100, "Reen")]
    [InlineData(false, 100, "ru-RU", 30, "Назад")]
    [InlineData(false, 100, "de-DE", 10, "Back")]
    [InlineData(false, null, "eo:ru-RU", 30, "Назад")]
    public void The_language_follows_the_stored_choice_then_the_system(bool withFile, int? stored, string system,
        int expected, string back)
    {
        if (withFile)
        {
            AddLanguageFile("eo.txt", EsperantoFile);
        }
        // A null leaves the store without a choice, as before the player has ever picked a
        // language.
        if (stored is { } code)
        {
            World.Store.SetInt(Phrase.LANGUAGE, code);
        }

        // The system's list is tried in order. For "de:eo:ru-RU" no language fits de, so eo wins
        // with code 100; for "eo:ru-RU" without the file the search goes on to Russian, 30. When
        // nothing fits, English is 10.
        Launch(system);

        Assert.Equal(back, Phrase.GetPhrase(1));
        Assert.Equal(expected, (int)Phrase.Language);
    }

    [Theory]
    [InlineData("name = Esperanto\n1 = Reen", "it needs a 'code', a whole number")]
    [InlineData("code = 30\nname = Esperanto", "its code 30 is another language's")]
    [InlineData("code = 100", "it needs a 'name'")]
    [InlineData("code = 100\nname = Esperanto\nvoice = low", "line 3: unknown key 'voice'")]
    [InlineData("code = 100\nname = Esperanto\nReen", "line 3: a line is \"key = value\"")]
    [InlineData("code = 100\nname = Esperanto\n9999 = Reen", "line 3: the game has no phrase 9999")]
    [InlineData("code = 100\nname = Esperanto\n1 = Reen\n1 = Returne", "line 4: phrase 1 is given twice")]
    [InlineData("code = 100\nname = Esperanto\n46 = Nivelo {1}", "line 3: phrase 46 may only use the places {0} to {0}")]
    [InlineData("code = 100\nname = Esperanto\n1 = Re\\ten", "line 3: a backslash begins")]
    [InlineData("code = 100\nname = Esperanto\ncharacters = 0108-zz", "'characters' holds '0108-zz'")]
    [InlineData("code = 100\nname = Esperanto\ncharacters = 0-10FFFF", "'characters' asks for 1114112 characters")]
    public void A_language_file_that_is_wrong_is_refused_with_one_log_line_and_the_game_goes_on(string text,
        string problem)
    {
        AddLanguageFile("eo.txt", text);

        // The system asks for eo, so a file wrongly accepted would become the language and the
        // English "Back" below would fail.
        Launch("eo");

        Assert.Equal(["English", "Russian"], Languages.Offered.Select(language => language.Key));
        Assert.Equal("Back", Phrase.GetPhrase(1));
        // Exactly one line may carry the refusal with its reason; a second one fails the test.
        Assert.Single(Logged, line => line.Contains("eo.txt is refused: " + problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_files_of_one_code_keep_the_first_found()
    {
        AddLanguageFile("eo.txt", EsperantoFile);
        // The name differs but the code is still 100. It is the code that must be unique, as the
        // stored choice is known by it.
        AddLanguageFile("other.txt", EsperantoFile.Replace("Esperanto", "Esperanto 2", StringComparison.Ordinal));

        Launch("en-US");

        Assert.Equal(["English", "Russian", "eo"], Languages.Offered.Select(language => language.Key));
        Assert.Contains(Logged, line => line.Contains("other.txt is refused: its code 100", StringComparison.Ordinal));
    }

    // A language shipped with the game is a whole translation: every phrase of the game in it.
    [Fact]
    public void Each_shipped_language_file_has_every_phrase()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", Languages.Folder);
        // Without the folder there are no files to check and the test passes.
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + LanguageFile.Extension) : [])
        {
            // Reading against the English phrases returns those the file has no text for. A
            // player's file may leave some out; a shipped one may not.
            LanguageFile.Read(file, Languages.English.Phrases, out var missing);
            Assert.True(missing.Count == 0, $"{file} has no text for phrases {string.Join(", ", missing)}");
        }
    }

    /// <summary>
    /// Creates the language folder when it is missing and overwrites a file of the same name.
    /// </summary>
    private void AddLanguageFile(string name, string text)
    {
        var path = Path.Combine(DataFolder!, Languages.Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
