/*
 * Checks how the game picks its language, stores a choice and passes a change on to labels and
 * buttons. A stored language wins over the system's, and one without a table falls back to
 * English. A change is announced over the bus that CreateBus sets up: enabled components take it
 * at once, hidden ones when they are shown again. The helpers at the end build one label or one
 * button with its two icons.
 */
using Engine.Interface;
using Engine.Objects;
using Utils.GUI;

namespace Game.Tests.Settings;

public sealed class LanguageTests : GameTest
{
    /// <summary>
    /// Keeps a button together with its two icons, so a test can ask which one is showing.
    /// </summary>
    private sealed record LanguageButton(ButtonSelectLanguage Component, GameObject Selected, GameObject Unselected)
    {
        /// <summary>
        /// Each property asks for one icon on and the other off, so with both on or both off
        /// neither property is true.
        /// </summary>
        public bool ShowsSelected => Selected.ActiveSelf && !Unselected.ActiveSelf;
        public bool ShowsUnselected => !Selected.ActiveSelf && Unselected.ActiveSelf;
    }

    // The buttons come before any label, so nothing has looked a phrase up when they first show their state.
    [Theory]
    [InlineData("de-DE", LanguageCode.English, "Select", true, false)]
    [InlineData("en-GB", LanguageCode.English, "Select", true, false)]
    [InlineData("ru-RU", LanguageCode.Russian, "Выбрать", false, true)]
    [InlineData("uk-UA", LanguageCode.Ukrainian, "Выбрать", false, false)]
    [InlineData("be-BY", LanguageCode.Belarusian, "Выбрать", false, false)]
    public void The_first_start_follows_the_system_language_and_stores_nothing(string systemLanguage,
        LanguageCode language, string select, bool englishSelected, bool russianSelected)
    {
        // German has no table here and becomes English. Ukrainian and Belarusian keep their own
        // code but show the Russian text, so neither the English nor the Russian button is marked.
        Launch(systemLanguage);
        CreateBus();
        var english = SpawnButton(LanguageCode.English);
        var russian = SpawnButton(LanguageCode.Russian);
        var label = SpawnLabel(0);

        Assert.Equal(language, Phrase.Language);
        Assert.Equal(select, TextOf(label));
        Assert.Equal(englishSelected, english.ShowsSelected);
        Assert.Equal(!englishSelected, english.ShowsUnselected);
        Assert.Equal(russianSelected, russian.ShowsSelected);
        Assert.Equal(!russianSelected, russian.ShowsUnselected);
        // Only a choice writes the key, so the next start follows the system language again.
        Assert.False(World.Store.HasKey(Phrase.LANGUAGE));
    }

    [Fact]
    public void Choosing_russian_stores_it_and_the_next_start_is_russian_whatever_the_system_language()
    {
        CreateBus();
        var russian = SpawnButton(LanguageCode.Russian);

        russian.Component.GetComponent<Button>()!.Click();

        // The number itself is checked and not the enum name, since renumbering LanguageCode would
        // change what a stored value means.
        Assert.Equal(30, World.Store.GetInt(Phrase.LANGUAGE));
        // The system language is English on purpose, so Russian can come only from the store.
        Launch("en-US");
        Assert.Equal(LanguageCode.Russian, Phrase.Language);
        Assert.Equal("Назад", Phrase.GetPhrase(1));
    }

    [Fact]
    public void A_change_of_language_reaches_enabled_labels_and_buttons_at_once_and_hidden_ones_when_shown()
    {
        CreateBus();
        var shown = SpawnLabel(9);
        var hidden = SpawnLabel(9);
        var english = SpawnButton(LanguageCode.English);
        var russian = SpawnButton(LanguageCode.Russian);
        // Hidden before the change, so the label keeps "Settings" until it is shown and looks its
        // phrase up again.
        hidden.GameObject.SetActive(false);

        russian.Component.setLanguage();

        Assert.Equal("Настройки", TextOf(shown));
        Assert.Equal("Settings", TextOf(hidden));
        Assert.True(russian.ShowsSelected);
        Assert.True(english.ShowsUnselected);
        hidden.GameObject.SetActive(true);
        Assert.Equal("Настройки", TextOf(hidden));
    }

    [Fact]
    public void A_disabled_label_stops_listening()
    {
        CreateBus();
        var label = SpawnLabel(1);
        // Here the component is disabled while its object stays active; that alone must be enough
        // to stop it from following the language.
        label.Enabled = false;

        Phrase.SetNewLanguage(LanguageCode.Russian);

        Assert.Equal("Back", TextOf(label));
    }

    [Theory]
    [InlineData(LanguageCode.English, "FULL SCREEN")]
    [InlineData(LanguageCode.Russian, "ВО ВЕСЬ ЭКРАН")]
    public void A_label_set_to_upper_case_shows_its_phrase_in_capitals(LanguageCode language, string expected)
    {
        CreateBus();
        Phrase.SetNewLanguage(language);

        // The table holds this phrase in mixed case, so the capitals come from the label and must
        // work for Cyrillic letters too.
        Assert.Equal(expected, TextOf(SpawnLabel(7, upRegister: true)));
    }

    [Fact]
    public void A_stored_language_without_a_table_falls_back_to_english()
    {
        // Both the text and the reported language have to fall back, or a button could mark a
        // language that the labels do not show.
        World.Store.SetInt(Phrase.LANGUAGE, 15);

        Assert.Equal("Menu", Phrase.GetPhrase(3));
        Assert.Equal(LanguageCode.English, Phrase.Language);
    }

    [Fact]
    public void An_id_outside_the_tables_shows_an_empty_text_instead_of_failing()
    {
        Assert.Equal("", Phrase.GetPhrase(41));
        Assert.Equal("", Phrase.GetPhrase(-1));
    }

    private LabelTranslator SpawnLabel(int idPhrase, bool upRegister = false)
    {
        // The id and the case flag are set after AddComponent, so the batch has to stay open until
        // both are in place. Returning from inside the using block still ends the batch before the
        // caller gets the label.
        using (World.BeginBatch())
        {
            var obj = World.CreateObject("Label");
            obj.AddComponent<Label>();
            var translator = obj.AddComponent<LabelTranslator>();
            translator.idPhrase = idPhrase;
            translator.upRegister = upRegister;
            return translator;
        }
    }

    private LanguageButton SpawnButton(LanguageCode language)
    {
        // As with the label, the language and both icons are set within the batch, so the button
        // is complete when its first state is decided.
        using (World.BeginBatch())
        {
            var obj = World.CreateObject("Button " + language);
            obj.AddComponent<Button>();
            var selected = World.CreateObject("Selected", obj.Transform);
            var unselected = World.CreateObject("Unselected", obj.Transform);
            var button = obj.AddComponent<ButtonSelectLanguage>();
            button.language = language;
            button.iconLanguage = selected;
            button.iconLanguageUnselect = unselected;
            return new LanguageButton(button, selected, unselected);
        }
    }

    /// <summary>
    /// The translator must share its object with a Label, as SpawnLabel arranges; without one this
    /// throws.
    /// </summary>
    private static string TextOf(LabelTranslator translator) => translator.GetComponent<Label>()!.Text;
}
