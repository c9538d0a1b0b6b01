/*
 * Translates Raylib key numbers into the engine's, in two forms built once when the type is
 * initialised. One hand-written list of pairs is the source, and an array indexed by Raylib key
 * number is derived from it, so a key added to the list reaches both. RaylibInput walks the pairs
 * to ask Raylib for the state of each key, and uses the array lookup for the key numbers it takes
 * from the press queue.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>Raylib's keys and the engine's key numbers. Raylib's volume keys have no engine key and are not read.</summary>
public static class RaylibKeyMap
{
    /// <summary>
    /// Several Raylib keys may lead to one engine key, as Back and Escape do, so a reader must
    /// combine their states rather than let the later pair overwrite the earlier.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, KeyCode Code)> Pairs = Build();

    // Declared after the pairs, so they are built first.
    private static readonly KeyCode[] CodesByKey = BuildCodes();

    /// <summary>The engine's key for a Raylib key; <see cref="KeyCode.None"/> for one the engine does not read.</summary>
    public static KeyCode CodeOf(KeyboardKey key) => (uint)key < (uint)CodesByKey.Length ? CodesByKey[(int)key] : KeyCode.None;

    /// <summary>
    /// Reads Pairs, which would still be null if its field were initialised later, and Max would
    /// then throw.
    /// </summary>
    private static KeyCode[] BuildCodes()
    {
        // One slot past the highest key number, so that key is itself a valid index: a highest key
        // of 348 gives 349 slots. Slots without a pair keep the enum's zero value, so KeyCode.None
        // has to be zero for gaps to read as None.
        var codes = new KeyCode[Pairs.Max(static pair => (int)pair.Key) + 1];
        foreach (var (key, code) in Pairs)
        {
            // Were a Raylib key listed twice, the later pair would win here while Pairs kept both.
            codes[(int)key] = code;
        }
        return codes;
    }

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var pairs = new List<(KeyboardKey, KeyCode)>
        {
            // Android's back button is the platform's Escape.
            (KeyboardKey.Back, KeyCode.Escape),
            (KeyboardKey.Menu, KeyCode.Menu),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket),
            (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.CapsLock, KeyCode.CapsLock),
            (KeyboardKey.ScrollLock, KeyCode.ScrollLock),
            (KeyboardKey.NumLock, KeyCode.Numlock),
            (KeyboardKey.PrintScreen, KeyCode.Print),
            (KeyboardKey.Pause, KeyCode.Pause),
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod),
            (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
            (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.LeftSuper, KeyCode.LeftWindows),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.RightSuper, KeyCode.RightWindows),
            (KeyboardKey.KeyboardMenu, KeyCode.Menu),
        };
        // Runs of keys numbered alike on both sides.
        for (var i = 0; i < 10; i++)
        {
            // Relies on both enums numbering the digits consecutively: i = 9 pairs Nine with
            // Alpha9.
            pairs.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        for (var i = 0; i < 26; i++)
        {
            // The last step, i = 25, pairs Z with Z.
            pairs.Add((KeyboardKey.A + i, KeyCode.A + i));
        }
        for (var i = 0; i < 12; i++)
        {
            // Ends at i = 11, which is F12; higher function keys get no pair, so CodeOf gives None
            // for them.
            pairs.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        }
        return pairs.ToArray();
    }
}
