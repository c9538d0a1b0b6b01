using Engine.Input;
using Engine.Raylib.Rendering;
using Localistaion;

namespace Glowpath.Tests;

// Whatever a player binds, and whichever language they read, the font the window loads can draw it.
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
}
