using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Storage;

// Tests run as root, whom file modes do not stop, so an unwritable place is made honestly: a folder whose parent is a
// file, a folder where the store file should be, or the temporary file pointed at /dev/full for a full disk.
[Collection(DevFull.Collection)]
public sealed class StoreDiskProblemTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("file-in-the-way/data", "file-in-the-way")]
    [InlineData("data", "data/prefs.json/")]
    public void A_place_that_cannot_be_saved_to_starts_in_memory_and_says_so_once(string dataFolder, string blocker)
    {
        var blockerPath = Path.Combine(_folder.Path, blocker);
        if (blocker.EndsWith('/'))
        {
            Directory.CreateDirectory(blockerPath);
        }
        else
        {
            File.WriteAllText(blockerPath, "not a folder");
        }

        var store = KeyValueStore.Open(Path.Combine(_folder.Path, dataFolder), _log.Log, new SystemWallClock());
        store.SetInt("LEVEL_COMPLETE_STATE", 3);

        Assert.NotNull(store.SaveProblem);
        Assert.False(store.Save());
        Assert.False(store.Save());
        Assert.Equal(3, store.GetInt("LEVEL_COMPLETE_STATE"));
        Assert.Contains(store.FilePath!, Assert.Single(_log.At(LogLevel.Error)));
        Assert.True(File.Exists(blockerPath) || Directory.Exists(blockerPath));
    }

    [Fact]
    public void A_full_disk_fails_the_save_without_harm_and_a_later_save_works_again()
    {
        var file = _folder.Write(KeyValueStore.FileName, """{"version":1,"ints":{"LEVEL_COMPLETE_STATE":12}}""");
        var before = File.ReadAllText(file);
        var store = KeyValueStore.Open(_folder.Path, _log.Log, new SystemWallClock());
        store.SetInt("LEVEL_COMPLETE_STATE", 13);
        File.CreateSymbolicLink(file + ".tmp", "/dev/full");

        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllText(file));
        Assert.Contains(file, Assert.Single(_log.At(LogLevel.Error)));
        Assert.NotNull(store.SaveProblem);

        // The failed save took its temporary file, the link, away with it: room again.
        Assert.True(store.Save());
        Assert.Null(store.SaveProblem);
        Assert.Equal(13, KeyValueStore.Open(_folder.Path, new Log(), new SystemWallClock()).GetInt("LEVEL_COMPLETE_STATE"));
    }
}
