using Engine.Input;

// The short on-screen label of a key.
public static class DataKeys
{
    // Shown for a binding that has no key.
    public const string NO_KEY = "—";

    /// <summary>
    /// Several keys share a label, such as both Shift keys or Return and KeypadEnter, so a label
    /// cannot be turned back into a key.
    /// </summary>
    private static readonly Dictionary<KeyCode, string> keysSymbols = BuildSymbols();

    // Keys without a label of their own show their name in upper case (F1 gives "F1").
    public static string GetKeyName(KeyCode keyCode) =>
        keysSymbols.TryGetValue(keyCode, out var label) ? label : keyCode.ToString().ToUpperInvariant();

    // Where two keys share a label, a list that shows both keys of a command tells them apart.
    private static readonly IReadOnlyDictionary<KeyCode, string> sidedNames = new Dictionary<KeyCode, string>
    {
        [KeyCode.KeypadEnter] = "NPad ENTER",
        [KeyCode.LeftShift] = "L SHIFT",
        [KeyCode.RightShift] = "R SHIFT",
        [KeyCode.LeftControl] = "L CTRL",
        [KeyCode.RightControl] = "R CTRL",
        [KeyCode.LeftAlt] = "L ALT",
        [KeyCode.RightAlt] = "R ALT",
    };

    /// <summary>The key's label, or a longer name where another key has the same label: what the Controls window and
    /// the key-check screen show, so a command's two keys never read alike.</summary>
    public static string GetBindingName(KeyCode keyCode) =>
        sidedNames.TryGetValue(keyCode, out var name) ? name : GetKeyName(keyCode);

    /// <summary>
    /// Entries are set by index, so a key written twice keeps its last label instead of throwing
    /// while the class initialises.
    /// </summary>
    private static Dictionary<KeyCode, string> BuildSymbols()
    {
        var symbols = new Dictionary<KeyCode, string>
        {
            [KeyCode.None] = "NONE",
            [KeyCode.Escape] = "ESC",
            [KeyCode.Space] = "SPACE",
            [KeyCode.Return] = "ENTER",
            [KeyCode.KeypadEnter] = "ENTER",
            [KeyCode.KeypadPeriod] = "NPad .",
            [KeyCode.KeypadDivide] = "NPad /",
            [KeyCode.KeypadMultiply] = "NPad *",
            [KeyCode.KeypadMinus] = "NPad -",
            [KeyCode.KeypadPlus] = "NPad +",
            [KeyCode.LeftShift] = "SHIFT",
            [KeyCode.RightShift] = "SHIFT",
            [KeyCode.LeftControl] = "CTRL",
            [KeyCode.RightControl] = "CTRL",
            [KeyCode.LeftAlt] = "ALT",
            [KeyCode.RightAlt] = "ALT",
            [KeyCode.RightCommand] = "R_Cmd",
            [KeyCode.LeftCommand] = "L_Cmd",
            [KeyCode.UpArrow] = "▲",
            [KeyCode.DownArrow] = "▼",
            [KeyCode.LeftArrow] = "◀",
            [KeyCode.RightArrow] = "▶",
            [KeyCode.Exclaim] = "!",
            [KeyCode.DoubleQuote] = "\"",
            [KeyCode.Hash] = "#",
            [KeyCode.Dollar] = "$",
            [KeyCode.Ampersand] = "&",
            [KeyCode.Quote] = "'",
            [KeyCode.LeftParen] = "(",
            [KeyCode.RightParen] = ")",
            [KeyCode.Asterisk] = "*",
            [KeyCode.Plus] = "+",
            [KeyCode.Comma] = ",",
            [KeyCode.Minus] = "-",
            [KeyCode.Period] = ".",
            [KeyCode.Slash] = "/",
            [KeyCode.Colon] = ":",
            [KeyCode.Semicolon] = ";",
            [KeyCode.Less] = "<",
            [KeyCode.Equals] = "=",
            [KeyCode.Greater] = ">",
            [KeyCode.Question] = "?",
            [KeyCode.At] = "@",
            [KeyCode.LeftBracket] = "[",
            [KeyCode.Backslash] = "\\",
            [KeyCode.RightBracket] = "]",
            [KeyCode.Caret] = "^",
            [KeyCode.Underscore] = "_",
            [KeyCode.BackQuote] = "`",
        };
        // Relies on the ten digit codes following each other in KeyCode, in both the keypad and
        // the Alpha range. For digit 7, Keypad0 + 7 is labelled "NPAD 7" and Alpha0 + 7 just "7",
        // which keeps the two apart on screen. Without these entries the fallback would show the
        // enum name, such as "ALPHA0".
        for (var digit = 0; digit <= 9; digit++)
        {
            symbols[KeyCode.Keypad0 + digit] = $"NPAD {digit}";
            symbols[KeyCode.Alpha0 + digit] = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return symbols;
    }
}
