using Engine.Input;
using Engine.Raylib.Rendering;
using Localistaion;

namespace Glowpath.Tests;

// Whatever a player binds, whichever language they read and whatever mark the code itself writes, the font the window
// loads can draw it.
public sealed class KeyNamesFontTests
{
    private static readonly HashSet<int> Drawable = [.. FontCodepoints.All, '\n'];

    private static IEnumerable<int> Missing(string text) =>
        text.EnumerateRunes().Select(rune => rune.Value).Where(codepoint => !Drawable.Contains(codepoint));

    [Fact]
    public void Every_key_name_and_binding_mark_is_in_the_font()
    {
        var names = Enum.GetValues<KeyCode>().Select(DataKeys.GetKeyName).Append(DataKeys.NO_KEY).Append(KeyBindingCap.WAITING);

        Assert.All(names, name => Assert.Empty(Missing(name)));
    }

    [Fact]
    public void Every_phrase_in_both_languages_is_in_the_font()
    {
        var phrases = En.PHRASES.Values.Concat(Ru.PHRASES.Values);

        Assert.All(phrases, phrase => Assert.Empty(Missing(phrase)));
    }

    [Fact]
    public void Every_character_the_code_writes_is_in_the_font()
    {
        var missing = SourceLiterals.Files()
            .SelectMany(file => Missing(SourceLiterals.OutsideComments(File.ReadAllText(file)))
                .Where(codepoint => codepoint > 0x7E)
                .Select(codepoint => $"U+{codepoint:X4} in {Path.GetRelativePath(SourceLiterals.SourceRoot(), file)}"))
            .Distinct();

        Assert.Empty(missing);
    }

    // The reading above drops comments only: a mark in a string, however it is quoted or escaped, still counts.
    [Theory]
    [InlineData("Text(\"\u2605\"); // \u2713", "\u2605")]
    [InlineData("var a = \"http://x\\\"\u00D7\"; /* \u2713 */ var b = '\u2022';", "\u00D7\u2022")]
    [InlineData("var v = @\"a\"\"\u2605\" + \"\\u2606\" + \"\"\"\n // \u2666\n\"\"\";", "\u2605\u2606\u2666")]
    public void Code_is_read_without_its_comments(string code, string marks) =>
        Assert.Equal(marks, string.Concat(SourceLiterals.OutsideComments(code).Where(c => c > 0x7E)));
}
