/*
 * Supplies the English table that Phrase registers under LanguageCode.English and also falls back
 * to when a language code has no table of its own. Phrase.GetPhrase looks texts up by id, so an id
 * has to mean the same thing in each language's table, and an id absent here yields an empty
 * string rather than an error. Other code holds these ids as plain numbers, such as 7 and 8 in
 * LabelWindowedMode, so renumbering an entry means changing its users too.
 */
namespace Localistaion;

// English texts by phrase id; 20 to 37 are achievements, each "name|description"; 38 leads the notice that
// progress is not being saved, followed by where; 39 and 40 label the achievements
// window; from 41 on, the settings rows.
public static class En
{
    /// <summary>
    /// Built once, when the type is initialised. With this indexer form a repeated id silently
    /// replaces the earlier text, where Add would throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> PHRASES = new Dictionary<int, string>
    {
        [0] = "Select",
        [1] = "Back",
        [2] = "Skip",
        [3] = "Menu",
        [4] = "Solution",
        [5] = "Restart",
        [6] = "Language",
        [7] = "Full Screen",
        [8] = "Windowed",
        [9] = "Settings",
        [10] = "Color Blind Mode",
        [11] = "Monochrome Mode",
        [12] = "PRESS KEY",
        [13] = "TO START",
        [14] = "OR",
        [15] = "SWIPE",
        [16] = "Quit",
        [17] = "Next",
        [18] = "Continue",
        [19] = "Main Menu",
        [20] = "White neuron|Charge the first neuron",
        [21] = "Blue neuron|Charge the second neuron",
        [22] = "Yellow neuron|Charge the third neuron",
        [23] = "Sea neuron|Charge the fourth neuron",
        [24] = "Pink neuron|Charge the fifth neuron",
        [25] = "Purple neuron|Charge the sixth neuron",
        [26] = "Green neuron|Charge the seventh neuron",
        [27] = "Super neuron|Charge the eighth neuron",
        [28] = "Brain|Charge the brain",
        [29] = "Hazard|Destroy the dangerous square",
        [30] = "Dynamic Hazard|Destroy the moving dangerous square",
        [31] = "Door|Open the door",
        [32] = "Dangerous door|Open the dangerous door",
        [33] = "Teleport|Teleporting",
        [34] = "Glass wall|Smash not a dangerous object",
        [35] = "Inertia|Push inert object",
        [36] = "Inert teleport|Teleport inert object",
        [37] = "Help|Use the solution",
        [38] = "Progress cannot be saved to",
        [39] = "Achievements",
        [40] = "Earned",
        [41] = "Music Volume",
        [42] = "Sound Volume",
        [43] = "Resolution",
        [44] = "Monitor",
        [45] = "Screen",

        // 60 to 65: undo, hint, the move counter and the par.
        [60] = "Undo",
        [61] = "Hint",
        [62] = "Moves",
        [63] = "Par",
        [64] = "No way to clear from here — undo or restart",
        [65] = "Best",
    };

    /// <summary>
    /// Hands out the shared table itself, not a copy; Phrase keeps that reference in AllLanguages.
    /// </summary>
    public static IReadOnlyDictionary<int, string> GetPhrases() => PHRASES;
}
