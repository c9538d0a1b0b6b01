/*
 * Pins the English and Russian phrase tables: the wording of the phrases listed here, and the rule
 * that both tables hold the same ids. Other code asks for a phrase by its number, so a shifted or
 * missing id would put the wrong text, or none, on the screen. One test compares texts row by row,
 * one compares the sets of ids, and one guards a letter that cannot be told apart by eye.
 */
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
        { 43, "Resolution", "Разрешение" },
        { 44, "Monitor", "Монитор" },
        { 45, "Screen", "Экран" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_phrase_id_has_its_english_and_russian_text(int id, string english, string russian)
    {
        // Texts are compared whole, so the bar that parts the name from the description in ids 20
        // to 37 has to stand at the same place in the table.
        Assert.Equal(english, En.GetPhrases()[id]);
        Assert.Equal(russian, Ru.GetPhrases()[id]);
    }

    [Fact]
    public void Both_tables_hold_the_same_ids_from_0_without_a_gap_inside_a_block()
    {
        // Blocks of ids are handed out to work going on side by side, so only the space between blocks may be empty.
        var blocks = new[] { (0, 45), (EditorPhrases.CREATE, EditorPhrases.NO_DATA_FOLDER) };
        // Both ends of a block count as part of it. A phrase added after the end of a block is not
        // checked for gaps until that bound is raised, so move 45 when the first block grows.
        foreach (var (first, last) in blocks)
        {
            // The first argument is the superset: each id of the block must be among the table's
            // keys, while further keys are allowed. Range takes a count and not an end, hence the
            // + 1; from 0 to 45 that makes 46 ids.
            Assert.Subset(En.PHRASES.Keys.ToHashSet(), Enumerable.Range(first, last - first + 1).ToHashSet());
        }
        // Also rules out negative ids, which the block check would let through.
        Assert.Equal(0, En.PHRASES.Keys.Min());
        // Sorted keys are compared one by one, so a phrase added to one language alone fails here,
        // even when its id lies outside the blocks.
        Assert.Equal(En.PHRASES.Keys.Order(), Ru.PHRASES.Keys.Order());
    }

    /// <summary>
    /// The Latin M looks the same as the Cyrillic letter, so retyping the phrase would change it
    /// unseen. Row 19 of the texts above has to carry the same letter.
    /// </summary>
    [Fact]
    public void The_russian_main_menu_begins_its_second_word_with_a_latin_m()
    {
        // "Главное" takes indexes 0 to 6 and the space 7, so the second word starts at 8.
        Assert.Equal('\u004D', Ru.PHRASES[19][8]);
        // The letter after it is the Cyrillic one, so the Latin M stands alone in the word.
        Assert.Equal('\u0435', Ru.PHRASES[19][9]);
    }
}
