using System.Globalization;
using System.Text;

// Text from a file or a command line, made safe to show in one line: characters that are invisible, that break the
// line (controls, line separators) or that reorder what follows (bidi overrides) are written as \u202E style escapes,
// so a message shows what is really there and cannot be made to read as something else.
public static class VisibleText
{
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (!Rune.TryGetRuneAt(text, i, out var rune))
            {
                // Half of a surrogate pair on its own is no character at all.
                escaped.Append($"\\u{(int)text[i]:X4}");
                continue;
            }
            if (IsHidden(rune))
            {
                escaped.Append(rune.IsBmp ? $"\\u{rune.Value:X4}" : $"\\U{rune.Value:X8}");
            }
            else
            {
                escaped.Append(text, i, rune.Utf16SequenceLength);
            }
            i += rune.Utf16SequenceLength - 1;
        }
        return escaped.ToString();
    }

    // Blanks other than the plain space look like one while being something else, so they are shown too.
    private static bool IsHidden(Rune rune) => rune.Value != ' ' && Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.SpaceSeparator or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned => true,
        _ => false,
    };
}
