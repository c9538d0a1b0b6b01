using Localistaion;

namespace Game.Tests.Editor;

// A board the level file refuses is told to the player in plain words: every kind the file can give has its own
// sentence, in every language, and no two kinds share one.
public sealed class RefusalWordsTests
{
    [Fact]
    public void Every_refusal_has_words_of_its_own_in_both_languages()
    {
        var ids = Enum.GetValues<LevelFileRefusal>().Select(EditorPhrases.ForRefusal).ToList();

        Assert.DoesNotContain(EditorPhrases.NOT_A_LEVEL, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        foreach (var table in new[] { En.PHRASES, Ru.PHRASES })
        {
            Assert.All(ids, id => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(id)), $"phrase {id}"));
        }
    }
}
