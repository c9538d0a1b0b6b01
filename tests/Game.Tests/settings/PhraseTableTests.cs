/*
 * Guards the English and Russian phrase tables and the constants that name their ids. Texts holds
 * the expected wording, and a theory compares both tables with it row by row. The other tests work
 * on structure: the two tables must share their ids, the ids must run in blocks, and the constants
 * found by reflection in Catalogues must be unique and point at real phrases. A new phrase
 * therefore needs an entry in both tables, and an id constant for it belongs in one of the
 * catalogues.
 */
using System.Reflection;
using Localistaion;

namespace Game.Tests.Settings;

public sealed class PhraseTableTests : GameTest
{
    // The texts as the game's design gives them, id by id.
    public static readonly TheoryData<int, string, string> Texts = new()
    {
        { 0, "Select", "Выбрать" },
        { 1, "Back", "Назад" },
        { 2, "Skip", "Пропустить" },
        { 3, "Menu", "Меню" },
        { 4, "Solution", "Решение" },
        { 5, "Restart", "Заново" },
        { 6, "Language", "Язык" },
        { 7, "Full Screen", "Во весь экран" },
        { 8, "Windowed", "Оконный" },
        { 9, "Settings", "Настройки" },
        { 10, "Color Blind Mode", "Режим цветовой слепоты" },
        { 11, "Monochrome Mode", "Монохромный режим" },
        { 12, "PRESS KEY", "НАЖМИ КЛАВИШУ" },
        { 13, "TO START", "ДЛЯ СТАРТА" },
        { 14, "OR", "ИЛИ" },
        { 15, "SWIPE", "ПРОВЕДИ" },
        { 16, "Quit", "Выход" },
        { 17, "Next", "Далее" },
        { 18, "Continue", "Продолжить" },
        { 19, "Main Menu", "Главное Mеню" },
        { 20, "White neuron|Charge the first neuron", "Белый нейрон|Заряди первый нейрон" },
        { 21, "Blue neuron|Charge the second neuron", "Синий нейрон|Заряди второй нейрон" },
        { 22, "Yellow neuron|Charge the third neuron", "Желтый нейрон|Заряди третий нейрон" },
        { 23, "Sea neuron|Charge the fourth neuron", "Морской нейрон|Заряди четвертый нейрон" },
        { 24, "Pink neuron|Charge the fifth neuron", "Розовый нейрон|Заряди пятый нейрон" },
        { 25, "Purple neuron|Charge the sixth neuron", "Сиреневый нейрон|Заряди шестой нейрон" },
        { 26, "Green neuron|Charge the seventh neuron", "Зеленый нейрон|Заряди седьмой нейрон" },
        { 27, "Super neuron|Charge the eighth neuron", "Финальный нейрон|Заряди восьмой нейрон" },
        { 28, "Brain|Charge the brain", "Мозг|Заряди мозг" },
        { 29, "Hazard|Destroy the dangerous square", "Опасность|Разбей опасный квадрат" },
        { 30, "Dynamic Hazard|Destroy the moving dangerous square", "Динамичная опасность|Разбей движущийся опасный квадрат" },
        { 31, "Door|Open the door", "Дверь|Открыть дверь" },
        { 32, "Dangerous door|Open the dangerous door", "Опасная дверь|Открыть опасную дверь" },
        { 33, "Teleport|Teleporting", "Телепорт|Телепортироваться" },
        { 34, "Glass wall|Smash not a dangerous object", "Стеклянная стена|Разбить не опасный объект" },
        { 35, "Inertia|Push inert object", "Инерция|Толкнуть инертный объект" },
        { 36, "Inert teleport|Teleport inert object", "Инертный телепорт|Телепортировать инертный объект" },
        { 37, "Help|Use the solution", "Подсказка|Используй решение" },
        { 38, "Progress cannot be saved to", "Прогресс не удаётся сохранить в" },
        { 39, "Achievements", "Достижения" },
        { 40, "Earned", "Получено" },
        { 41, "Music Volume", "Громкость музыки" },
        { 42, "Sound Volume", "Громкость звука" },
        { 43, "Window Size", "Размер окна" },
        { 44, "Monitor", "Монитор" },
        { 45, "Screen", "Экран" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_phrase_id_has_its_english_and_russian_text(int id, string english, string russian)
    {
        // The whole string is compared, including the "|" that divides some phrases into two
        // parts. Changing a wording means changing its row in Texts as well.
        Assert.Equal(english, En.GetPhrases()[id]);
        Assert.Equal(russian, Ru.GetPhrases()[id]);
    }

    [Fact]
    public void Both_tables_hold_the_same_ids_in_blocks_without_a_gap()
    {
        // Ids run from 0; a later block of a feature of its own starts on a multiple of ten.
        var ids = En.PHRASES.Keys.Order().ToList();
        Assert.Equal(0, ids[0]);
        // After 45, both 46 and 50 are accepted: the one follows on, the other starts a block. 47
        // would fail and name 45 as the id before the gap.
        Assert.All(ids.Zip(ids.Skip(1)), pair => Assert.True(pair.Second == pair.First + 1 || pair.Second % 10 == 0,
            $"a gap after id {pair.First}"));
        // The keys are sorted on both sides because a dictionary promises no order. An id found in
        // one table alone makes the sequences differ.
        Assert.Equal(En.PHRASES.Keys.Order(), Ru.PHRASES.Keys.Order());
    }

    // The catalogues of named ids: a screen that needs a phrase names it from these, so no id is declared twice.
    private static readonly Type[] Catalogues = [typeof(PhraseIds), typeof(LevelPhrases), typeof(EditorPhrases)];

    [Fact]
    public void Each_phrase_id_is_named_once_and_names_a_phrase_of_both_tables()
    {
        // Constants show up in reflection as static literal fields, so IsLiteral leaves out static
        // readonly ones. Each is kept with its type's name, so that a failure says where to look.
        var named = Catalogues.SelectMany(static t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(static f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(static f => (Name: $"{f.DeclaringType!.Name}.{f.Name}", Id: (int)f.GetRawConstantValue()!)).ToList();

        // Two names for one id end up in one group, and the failure shows them joined by " = ". An
        // empty result means that no id is named twice, even across catalogues.
        Assert.Empty(named.GroupBy(static n => n.Id).Where(static g => g.Count() > 1)
            .Select(static g => string.Join(" = ", g.Select(static n => n.Name))));
        // The constant's name is the failure message, which points straight at an id missing from
        // either table.
        Assert.All(named, n => Assert.True(En.PHRASES.ContainsKey(n.Id) && Ru.PHRASES.ContainsKey(n.Id), n.Name));
        // Looks through the other types of the game's assembly, private constants included, for
        // whole numbers with "phrase" in their name in any letter case. Enum members are literals
        // too, but their field type is the enum and not int, so they don't count.
        var elsewhere = typeof(GlowpathGame).Assembly.GetTypes().Except(Catalogues)
            .SelectMany(static t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(static f => f.IsLiteral && f.FieldType == typeof(int) && f.Name.Contains("PHRASE", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(elsewhere.Select(static f => $"{f.DeclaringType!.Name}.{f.Name}"));
    }

    [Fact]
    public void The_russian_main_menu_begins_its_second_word_with_a_latin_m()
    {
        // "Главное " takes places 0 to 7, so the second word starts at 8. U+004D is the Latin M,
        // which looks like the Cyrillic letter U+041C; the next letter, U+0435, is Cyrillic.
        // Retyping the word in Cyrillic alone breaks this test, and row 19 of Texts has to hold
        // the same mixed spelling.
        Assert.Equal('\u004D', Ru.PHRASES[19][8]);
        Assert.Equal('\u0435', Ru.PHRASES[19][9]);
    }
}
