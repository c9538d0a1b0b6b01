using Engine.Interface;

namespace Game.Tests.Scenes;

// A data folder that cannot be made, as a read-only disk gives: its parent is a file.
public sealed class SaveNoticeTests : ScreenTest
{
    private string? unwritable;

    // Made on first reading, which comes while the world is made, inside the content folder the test removes.
    protected override string? DataFolder => unwritable ??= UnwritableFolder(ContentRoot!);

    private Label Notice => Get<Label>("SaveNotice/Line");

    [Fact]
    public void The_game_starts_and_says_in_a_corner_in_the_current_language_where_progress_cannot_be_saved()
    {
        OpenLevel1();
        var where = Path.Combine(DataFolder!, "prefs.json");

        Assert.Equal($"Progress cannot be saved to {where}", Notice.Text);
        var corner = Notice.GetComponent<RectTransform>()!;
        Assert.Equal((0f, 1f), (corner.AnchorMin.X, corner.AnchorMax.Y));

        Phrase.SetNewLanguage(LanguageCode.Russian);
        Assert.Equal($"Прогресс не удаётся сохранить в {where}", Notice.Text);
        Assert.Single(Logged, line => line.StartsWith("Error: Progress cannot be saved", StringComparison.Ordinal));
    }

    private static string UnwritableFolder(string inside)
    {
        Directory.CreateDirectory(inside);
        var file = Path.Combine(inside, "not-a-folder");
        File.WriteAllText(file, "");
        return Path.Combine(file, "data");
    }
}
