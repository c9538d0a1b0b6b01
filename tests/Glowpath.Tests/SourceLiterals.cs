using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Glowpath.Tests;

/// <summary>The characters the game's own code can put on screen: every character of its C# sources outside
/// comments, with the \u escapes of its strings read as the characters they stand for. Reading the sources rather than
/// a list kept by hand means a mark typed into a label cannot slip past.</summary>
internal static class SourceLiterals
{
    public static string SourceRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "src"));

    public static IEnumerable<string> Files() =>
        Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    /// <summary>What the compiler reads of one file, less its comments.</summary>
    public static string OutsideComments(string code)
    {
        var kept = new StringBuilder();
        var i = 0;
        while (i < code.Length)
        {
            if (At(code, i, "//"))
            {
                i = IndexOrEnd(code, "\n", i);
            }
            else if (At(code, i, "/*"))
            {
                i = IndexOrEnd(code, "*/", i + 2) + 2;
            }
            else if (At(code, i, "\"\"\""))
            {
                var quotes = Run(code, i, '"');
                var end = IndexOrEnd(code, new string('"', quotes), i + quotes);
                kept.Append(code, i, Math.Min(end, code.Length) - i);
                i = end + quotes;
            }
            else if (code[i] is '"' or '\'')
            {
                i = Quoted(code, i, verbatim: code[i] == '"' && i > 0 && (code[i - 1] == '@' || At(code, i - 2, "@$")), kept);
            }
            else
            {
                kept.Append(code[i++]);
            }
        }
        return kept.ToString();
    }

    // A string or character literal from its opening quote; returns where the code goes on after it.
    private static int Quoted(string code, int start, bool verbatim, StringBuilder kept)
    {
        var quote = code[start];
        var i = start + 1;
        while (i < code.Length && code[i] != '\n')
        {
            if (verbatim && At(code, i, "\"\""))
            {
                i += 2;
            }
            else if (code[i] == quote)
            {
                return i + 1;
            }
            else if (!verbatim && At(code, i, "\\u") && i + 6 <= code.Length
                && int.TryParse(code.AsSpan(i + 2, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var escaped))
            {
                kept.Append((char)escaped);
                i += 6;
            }
            else if (!verbatim && code[i] == '\\')
            {
                i += 2;
            }
            else
            {
                kept.Append(code[i++]);
            }
        }
        return i;
    }

    private static bool At(string code, int i, string text) =>
        i >= 0 && string.CompareOrdinal(code, i, text, 0, text.Length) == 0;

    private static int IndexOrEnd(string code, string text, int from)
    {
        var found = code.IndexOf(text, from, StringComparison.Ordinal);
        return found < 0 ? code.Length : found;
    }

    private static int Run(string code, int start, char c)
    {
        var end = start;
        while (end < code.Length && code[end] == c)
        {
            end++;
        }
        return end - start;
    }
}
