namespace LevelLab.Tests;

// The level files the game opens: one for every level number, not whatever the folder happens to hold, so a lost
// file fails the content tests by name.
internal static class ShippedLevels
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static IEnumerable<int> Numbers => Enumerable.Range(1, LevelManager.MAX_LEVEL);

    public static string FileName(int level) => $"Level_{level}.txt";

    public static bool Exists(int level) => File.Exists(Path.Combine(Folder, FileName(level)));

    public static Board Load(int level)
    {
        Assert.True(Exists(level), $"{FileName(level)} is missing from {Folder}");
        return LevelFileParser.Parse(File.ReadAllText(Path.Combine(Folder, FileName(level))), FileName(level));
    }
}
