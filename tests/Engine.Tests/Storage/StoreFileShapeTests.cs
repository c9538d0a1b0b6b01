/*
 * Opens stores on files around the size limit and through symbolic links, then checks which paths
 * on disk changed. In the link tests StoreFile is the link and the real file belongs in a folder
 * below it, so reads, saves and moves aside must act on the target while the link survives. Link
 * targets are compared afterwards because a plain rename onto StoreFile would replace the link
 * with an ordinary file.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

// What the store file is on disk, besides its contents: how large it may be, and a symbolic link to elsewhere.
public sealed class StoreFileShapeTests : StoreFileTest
{
    /// <summary>
    /// This is just a path: a test that needs the folder creates it, and the last test leaves it
    /// out to make saving fail.
    /// </summary>
    private string Elsewhere => Path.Combine(Folder, "elsewhere");

    /// <summary>
    /// The limit is inclusive: a file of exactly ReadLimit bytes is read, and one byte more is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(SafeFile.ReadLimit, false)]
    [InlineData(SafeFile.ReadLimit + 1, true)]
    [InlineData(1_100_000, true)]
    public void A_file_over_the_limit_is_set_aside_unread(int size, bool setAside)
    {
        // A well-formed file, so that only its size can refuse it.
        var head = "{\"strings\":{\"padding\":\""u8.ToArray();
        var tail = "\"}}"u8.ToArray();
        // The filler takes up what the head and tail leave over, so the file is exactly the
        // requested size.
        var bytes = head.Concat(Enumerable.Repeat((byte)'x', size - head.Length - tail.Length)).Concat(tail).ToArray();
        File.WriteAllBytes(StoreFile, bytes);
        // Taken after the test's own arrays are built, so the difference covers the opening of the
        // store and not the making of the file.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var store = Open();

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Assert.Equal(!setAside, store.HasKey("padding"));
        if (setAside)
        {
            var aside = Assert.Single(FilesSetAside());
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.False(File.Exists(StoreFile));
            Assert.Contains(Log.At(LogLevel.Warning), warning => warning.Contains(aside) && warning.Contains("bytes"));
            // Reading it as text would have taken twice its size.
            Assert.True(allocated < size / 4, $"{allocated} bytes allocated to refuse a file of {size}.");
        }
    }

    [SymbolicLinkFact]
    public void A_store_file_that_is_a_link_stays_a_link_through_saves()
    {
        var target = Path.Combine(Elsewhere, "prefs-real.json");
        Directory.CreateDirectory(Elsewhere);
        File.WriteAllText(target, """{"ints":{"LEVEL_COMPLETE_STATE":12}}""");
        // A relative target is resolved from the link's folder, not the working folder. Finding
        // the same relative text after the save shows that the link was not rewritten with a full
        // path.
        File.CreateSymbolicLink(StoreFile, Path.Combine("elsewhere", "prefs-real.json"));
        var store = Open();
        store.SetInt("LEVEL_COMPLETE_STATE", 13);

        Assert.True(store.Save());

        Assert.Equal(Path.Combine("elsewhere", "prefs-real.json"), new FileInfo(StoreFile).LinkTarget);
        Assert.Contains("13", File.ReadAllText(target));
        // Neither the write check at opening nor the save leaves a temporary file, beside the link or the target.
        Assert.Equal(new[] { target }, Directory.GetFiles(Elsewhere));
        // GetFiles does not look into subfolders, so the link is the one entry expected here.
        Assert.Equal(new[] { StoreFile }, Directory.GetFiles(Folder));
        Assert.Null(store.SaveProblem);
    }

    [SymbolicLinkFact]
    public void A_bad_file_behind_a_link_is_set_aside_beside_itself_and_the_link_then_gets_a_new_file()
    {
        var target = Path.Combine(Elsewhere, "prefs-real.json");
        Directory.CreateDirectory(Elsewhere);
        File.WriteAllText(target, "not json");
        File.CreateSymbolicLink(StoreFile, target);
        var store = Open();
        store.SetInt("LEVEL_COMPLETE_STATE", 1);

        Assert.True(store.Save());

        // The name is built from the target's path, not the link's. The move leaves the link
        // pointing at nothing until the save creates a new file there.
        Assert.Equal("not json", File.ReadAllText(target + AsideStamp));
        Assert.Equal(target, new FileInfo(StoreFile).LinkTarget);
        // Reopening goes through the link again, so this reads the file newly made at the target.
        Assert.Equal(1, Open().GetInt("LEVEL_COMPLETE_STATE"));
    }

    [SymbolicLinkFact]
    public void A_link_to_no_file_yet_starts_from_defaults_and_saving_makes_the_file_it_points_to()
    {
        var target = Path.Combine(Elsewhere, "prefs-real.json");
        Directory.CreateDirectory(Elsewhere);
        File.CreateSymbolicLink(StoreFile, target);

        var store = Open();
        store.SetInt("LEVEL_COMPLETE_STATE", 1);

        Assert.True(store.Save());
        // A link whose target is missing counts as a first start, not as damage, so nothing is
        // logged.
        Assert.Empty(Log.Messages);
        Assert.Equal(target, new FileInfo(StoreFile).LinkTarget);
        Assert.Equal(1, Open().GetInt("LEVEL_COMPLETE_STATE"));
    }

    [SymbolicLinkFact]
    public void A_link_into_a_folder_that_does_not_exist_cannot_be_saved_and_says_so()
    {
        // The target's folder is never created, and the store does not create it either.
        File.CreateSymbolicLink(StoreFile, Path.Combine(Elsewhere, "prefs-real.json"));

        var store = Open();

        // The problem is known from opening alone, before a save is tried, and the failed save
        // must not add a second error to the log.
        Assert.NotNull(store.SaveProblem);
        Assert.False(store.Save());
        Assert.Equal(Path.Combine(Elsewhere, "prefs-real.json"), new FileInfo(StoreFile).LinkTarget);
        Assert.Contains(StoreFile, Assert.Single(Log.At(LogLevel.Error)));
    }
}
