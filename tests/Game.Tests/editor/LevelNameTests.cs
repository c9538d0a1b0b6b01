/*
 * Follows a level name from typed text to file and back. LevelName.Normalise turns the text into a
 * name and a verdict, LevelFolder.NewFile turns an accepted name into a path, and Saved, FileOf
 * and NameOf must lead back to the same name. xUnit builds a new instance for every case, so cases
 * share no files: the temporary directory comes with the instance and goes in Dispose. The levels
 * folder inside it is missing until Put creates it.
 */
namespace Game.Tests.Editor;

// The names a player can type, and the levels folder as "My levels" lists it: whatever saves is listed again under
// the name it saved as.
public sealed class LevelNameTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("glowpath-levels-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private string Folder => LevelFolder.In(data);

    private void Put(params string[] files)
    {
        Directory.CreateDirectory(Folder);
        foreach (var file in files)
        {
            File.WriteAllText(Path.Combine(Folder, file), "");
        }
    }

    /// <summary>
    /// The verdict falls on what is left once the extension is gone, in any case and however often
    /// repeated: "..txt" leaves one dot and is OnlyDots, and sixty characters plus ".txt" pass
    /// where sixty-one are TooLong. The rows also fix which problem wins when two apply: "../up" is
    /// PathSeparator, not DotDot. U+202E is a format character that char.IsControl does not report,
    /// yet it must be refused.
    /// </summary>
    [Theory]
    [InlineData("maze", "maze", LevelName.Problem.None)]
    [InlineData("My level 2", "My level 2", LevelName.Problem.None)]
    [InlineData("maze.txt", "maze", LevelName.Problem.None)]
    [InlineData("UPPER.TXT", "UPPER", LevelName.Problem.None)]
    [InlineData("a.TxT", "a", LevelName.Problem.None)]
    [InlineData("maze.txt.TXT", "maze", LevelName.Problem.None)]
    [InlineData("v1.2", "v1.2", LevelName.Problem.None)]
    [InlineData(" padded ", " padded ", LevelName.Problem.None)]
    [InlineData("", "", LevelName.Problem.Empty)]
    [InlineData("  ", "  ", LevelName.Problem.Empty)]
    [InlineData(".txt", "", LevelName.Problem.Empty)]
    [InlineData("  .TXT", "  ", LevelName.Problem.Empty)]
    [InlineData(".", ".", LevelName.Problem.OnlyDots)]
    [InlineData("..", "..", LevelName.Problem.OnlyDots)]
    [InlineData("..txt", ".", LevelName.Problem.OnlyDots)]
    [InlineData("a..b", "a..b", LevelName.Problem.DotDot)]
    [InlineData("a/b", "a/b", LevelName.Problem.PathSeparator)]
    [InlineData("a\\b", "a\\b", LevelName.Problem.PathSeparator)]
    [InlineData("../up", "../up", LevelName.Problem.PathSeparator)]
    [InlineData("tab\there", "tab\there", LevelName.Problem.ControlCharacter)]
    [InlineData("bell\u0007", "bell\u0007", LevelName.Problem.ControlCharacter)]
    [InlineData("right\u202Eleft", "right\u202Eleft", LevelName.Problem.ControlCharacter)]
    [InlineData("123456789012345678901234567890123456789012345678901234567890.txt",
        "123456789012345678901234567890123456789012345678901234567890", LevelName.Problem.None)]
    [InlineData("1234567890123456789012345678901234567890123456789012345678901",
        "1234567890123456789012345678901234567890123456789012345678901", LevelName.Problem.TooLong)]
    public void A_typed_name_saves_as_the_level_the_list_shows_or_is_refused(string typed, string name,
        LevelName.Problem problem)
    {
        Assert.Equal((name, problem), LevelName.Normalise(typed));
        if (problem != LevelName.Problem.None)
        {
            // NewFile has to refuse the name by itself, so a caller that ignores the verdict still
            // gets no path.
            Assert.Throws<ArgumentException>(() => LevelFolder.NewFile(data, name));
            return;
        }
        var file = LevelFolder.NewFile(data, name);
        Assert.Equal(Path.Combine(Path.GetFullPath(Folder), name + ".txt"), file);
        Put(Path.GetFileName(file));
        Assert.Equal([name], LevelFolder.Saved(data));
        Assert.Equal(file, LevelFolder.FileOf(data, name));
    }

    [Fact]
    public void Files_already_in_the_folder_are_listed_whatever_the_case_of_their_extension()
    {
        // Needs a file system that tells case apart, since Maze.txt and maze.txt must be two
        // files. ".txt" is left out for having no name, and "d.txt.txt" because "d.txt" is not a
        // name that could be typed.
        Put("UPPER.TXT", "b.TxT", "c.txt", "Maze.txt", "maze.txt", ".txt", "notes.md", "c.txt.tmp", "d.txt.txt");

        Assert.Equal(["b", "c", "Maze", "maze", "UPPER"], LevelFolder.Saved(data));
        Assert.Equal(Path.Combine(Path.GetFullPath(Folder), "UPPER.TXT"), LevelFolder.FileOf(data, "upper"));
        // Of two files a name matches, the one of its very case.
        Assert.Equal("maze", LevelFolder.NameOf(LevelFolder.FileOf(data, "maze")!));
        // MAZE has the very case of neither file, so the one listed first is taken.
        Assert.Equal("Maze", LevelFolder.NameOf(LevelFolder.FileOf(data, "MAZE")!));
        Assert.Null(LevelFolder.FileOf(data, "notes"));
    }

    /// <summary>
    /// With "ok" and "OK 2" in the folder, "ok" skips 2 and gets 3, and "ok 7" counts on to 8
    /// instead of becoming "ok 7 2". The sixty-character name loses its last two characters so that
    /// " 2" still fits the limit.
    /// </summary>
    [Theory]
    [InlineData("ok", "ok 3")]
    [InlineData("OK", "OK 3")]
    [InlineData("ok 2", "ok 3")]
    [InlineData("ok 7", "ok 8")]
    [InlineData("free", "free 2")]
    [InlineData("Level 1", "Level 1 2")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789x",
        "1234567890123456789012345678901234567890123456789012345678 2")]
    public void Keeping_both_takes_the_next_number_no_level_has_in_any_case(string name, string free)
    {
        Put("ok.txt", "OK 2.TXT");

        Assert.Equal(free, LevelFolder.FreeName(data, name));
        Assert.True(LevelName.IsNormal(free));
    }

    [Fact]
    public void A_folder_not_made_yet_has_no_levels_and_every_name_free()
    {
        Assert.Empty(LevelFolder.Saved(data));
        Assert.Null(LevelFolder.FileOf(data, "ok"));
        // The number is added even when the plain name is free.
        Assert.Equal("ok 2", LevelFolder.FreeName(data, "ok"));
    }
}
