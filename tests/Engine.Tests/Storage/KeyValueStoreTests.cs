/*
 * Checks KeyValueStore against a real file: values kept across a reopen, saving through a
 * temporary file, and what happens to damaged contents. Most tests write the file text, open the
 * store, and then look at the store, the folder and the captured log. Damage is contained at its
 * own level: a bad value falls back alone, a bad section falls back whole, and an unreadable file
 * is moved aside. Saving is blocked when the file comes from a newer version or is bad and cannot
 * be moved, because a save would then destroy it.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : StoreFileTest
{
    [Fact]
    public void Values_of_each_kind_come_back_from_the_file()
    {
        var store = Open();
        store.SetInt("LEVEL_COMPLETE_STATE", 42);
        store.SetInt("min", int.MinValue);
        store.SetFloat("level_volume_music", 0.1f);
        store.SetFloat("tiny", -1e-30f);
        store.SetString("language", "Русский \"quoted\"\nline two");
        // A key has one kind at a time: storing an int removes the string, so the later GetString
        // gets its fallback while GetInt reads 7.
        store.SetString("changed kind", "text");
        store.SetInt("changed kind", 7);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var reopened = Open();

        Assert.Equal(42, reopened.GetInt("LEVEL_COMPLETE_STATE"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(0.1f, reopened.GetFloat("level_volume_music"));
        Assert.Equal(-1e-30f, reopened.GetFloat("tiny"));
        Assert.Equal("Русский \"quoted\"\nline two", reopened.GetString("language"));
        Assert.Equal(7, reopened.GetInt("changed kind"));
        Assert.Equal("fallback", reopened.GetString("changed kind", "fallback"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Empty(Log.Messages);
    }

    [Fact]
    public void Saving_replaces_the_file_through_a_temporary_one_and_leaves_nothing_behind()
    {
        File.WriteAllText(StoreFile, """{"ints":{"old":1}}""");
        var store = Open();
        store.SetInt("new", 2);

        Assert.True(store.Save());

        // The temporary file must be gone once the save is done. The old entry, which this session
        // never touched, is carried into the new file.
        Assert.Equal(new[] { StoreFile }, Directory.GetFiles(Folder));
        var reopened = Open();
        Assert.Equal((1, 2), (reopened.GetInt("old"), reopened.GetInt("new")));
    }

    [Fact]
    public void A_failed_save_reports_failure_and_leaves_the_old_file_whole()
    {
        const string before = """{"ints":{"LEVEL_COMPLETE_STATE":12}}""";
        File.WriteAllText(StoreFile, before);
        var store = Open();
        store.SetInt("LEVEL_COMPLETE_STATE", 13);
        // Something in the way of the temporary file makes the write fail before the rename.
        Directory.CreateDirectory(StoreFile + ".tmp");

        // The failure comes back as false, not as an exception, so a caller has to look at the
        // result.
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllText(StoreFile));
        Assert.Single(Log.At(LogLevel.Error));
    }

    /// <summary>
    /// Besides text that is no JSON, a root that is not an object, a version that is not a number
    /// and a version of 0 condemn the whole file. The last two rows hold a good "a", which must not
    /// be read.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"version":"two","ints":{"a":1}}""")]
    [InlineData("""{"version":0,"ints":{"a":1}}""")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_from_defaults(string contents)
    {
        File.WriteAllText(StoreFile, contents);
        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.Equal(5, store.GetInt("a", 5));
        var aside = Assert.Single(Directory.GetFiles(Folder, KeyValueStore.FileName + ".corrupt-*"));
        // The name is compared exactly, so this also pins the suffix that a file set aside
        // receives.
        Assert.Equal(StoreFile + AsideStamp, aside);
        Assert.False(File.Exists(StoreFile));
        Assert.Contains(Log.At(LogLevel.Warning), m => m.Contains(aside));

        // The store stays usable after the bad file is moved: the next save makes a new file and
        // leaves the one set aside as it was.
        store.SetInt("a", 1);
        Assert.True(store.Save());
        Assert.Equal(contents, File.ReadAllText(aside));
    }

    // Each row puts one value beside a good one; the bad one alone falls back, and says so in the log.
    [Theory]
    [InlineData("ints", "Ach_Help", "\"three\"", null)]
    [InlineData("ints", "LEVEL_COMPLETE_STATE", "42.0", 42)]
    [InlineData("ints", "LEVEL_COMPLETE_STATE", "42.5", null)]
    [InlineData("ints", "LEVEL_COMPLETE_STATE", "-3e0", -3)]
    [InlineData("ints", "LEVEL_COMPLETE_STATE", "99999999999", null)]
    [InlineData("ints", "LEVEL_COMPLETE_STATE", "1e999", null)]
    [InlineData("ints", "LEVEL_COMPLETE_STATE", "null", null)]
    [InlineData("ints", "LEVEL_COMPLETE_STATE", "true", null)]
    [InlineData("floats", "level_volume_sound", "\"loud\"", null)]
    [InlineData("floats", "level_volume_sound", "1e999", null)]
    [InlineData("floats", "level_volume_sound", "1e39", null)]
    [InlineData("floats", "level_volume_sound", "{\"a\":1}", null)]
    [InlineData("floats", "level_volume_sound", "1", 1f)]
    [InlineData("strings", "language", "5", null)]
    [InlineData("strings", "language", "\"ru\"", "ru")]
    public void A_value_that_does_not_read_falls_back_alone(string section, string key, string json, object? kept)
    {
        // The good value goes in a different section from the tested one, so the JSON never names
        // the same section twice.
        var neighbour = section == "strings" ? "\"ints\":{\"good\":7}" : "\"strings\":{\"good\":\"yes\"}";
        File.WriteAllText(StoreFile, $"{{\"version\":1,\"{section}\":{{\"{key}\":{json}}},{neighbour}}}");

        var store = Open();

        object read = section switch
        {
            "ints" => store.GetInt(key, -1),
            "floats" => store.GetFloat(key, -1f),
            _ => store.GetString(key, "default"),
        };
        // A null in the row stands for the fallback passed to the read above. 42.0 and -3e0 are
        // whole numbers and read as ints, while 42.5 is not whole and 99999999999 exceeds
        // int.MaxValue. 1e39 is beyond the float range of about 3.4e38. The cast to object lets -1
        // stay an int and -1f a float, so the types are compared too.
        Assert.Equal(kept ?? section switch { "ints" => -1, "floats" => -1f, _ => (object)"default" }, read);
        Assert.True(store.HasKey("good"));
        Assert.Empty(Directory.GetFiles(Folder, "*.corrupt-*"));
        // One bad value is no reason to block saving or to move the file away.
        Assert.Null(store.SaveProblem);
        var warnings = Log.At(LogLevel.Warning).ToList();
        if (kept is null)
        {
            Assert.Contains(key, Assert.Single(warnings));
        }
        else
        {
            Assert.Empty(warnings);
        }
    }

    [Fact]
    public void A_section_of_the_wrong_shape_is_left_at_defaults_and_the_rest_is_kept()
    {
        File.WriteAllText(StoreFile, """{"ints":[1, 2],"strings":{"language":"ru"}}""");

        var store = Open();

        Assert.Equal("ru", store.GetString("language"));
        // The section is named in a single warning, not one for each element in it.
        Assert.Contains("\"ints\"", Assert.Single(Log.At(LogLevel.Warning)));
        Assert.Empty(Directory.GetFiles(Folder, "*.corrupt-*"));
    }

    [Fact]
    public void Sections_this_game_does_not_know_are_written_back_as_they_were()
    {
        // The nested null and the mixed array would show up a copy that drops or converts what it
        // does not understand.
        const string cloud = """{"token":"x","ids":[1,2,{"deep":null}]}""";
        File.WriteAllText(StoreFile, $$"""{"version":1,"cloud":{{cloud}},"ints":{"a":1},"stats":7}""");
        var store = Open();
        store.SetInt("a", 2);
        // DeleteAll clears the store's own values and must leave unknown sections alone, even
        // "stats", which is a bare number.
        store.DeleteAll();

        Assert.True(store.Save());

        var saved = JsonNode.Parse(File.ReadAllText(StoreFile))!;
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(cloud), saved["cloud"]));
        Assert.Equal(7, saved["stats"]!.GetValue<int>());
        Assert.Equal(1, saved["version"]!.GetValue<int>());
    }

    [Fact]
    public void A_file_from_a_newer_game_is_not_read_and_never_saved_over()
    {
        const string newer = """{"version":2,"ints":{"LEVEL_COMPLETE_STATE":50},"levels":{"50":"gold"}}""";
        File.WriteAllText(StoreFile, newer);

        var store = Open();
        store.SetInt("LEVEL_COMPLETE_STATE", 1);

        // Saving twice shows that each attempt is refused while the error is logged once. The
        // warning was logged separately and mentions the newer version.
        Assert.False(store.Save());
        Assert.False(store.Save());
        Assert.Equal(newer, File.ReadAllText(StoreFile));
        // One file in the folder means that the newer file was neither copied aside nor left with
        // a temporary file next to it.
        Assert.Single(Directory.GetFiles(Folder));
        Assert.NotNull(store.SaveProblem);
        Assert.Contains("newer", Assert.Single(Log.At(LogLevel.Warning)));
        Assert.Contains(StoreFile, Assert.Single(Log.At(LogLevel.Error)));
    }

    [Fact]
    public void A_bad_file_set_aside_earlier_in_the_same_second_is_not_replaced()
    {
        // Takes the name that the bad file would be given, so the store has to find another one
        // instead of overwriting the earlier file.
        var earlier = StoreFile + AsideStamp;
        File.WriteAllText(earlier, "earlier");
        File.WriteAllText(StoreFile, "later");

        Open();

        Assert.Equal("earlier", File.ReadAllText(earlier));
        Assert.Contains("later", Directory.GetFiles(Folder, "*.corrupt-*").Select(File.ReadAllText));
        Assert.False(File.Exists(StoreFile));
    }

    [Fact]
    public void A_bad_file_that_cannot_be_moved_aside_is_never_saved_over()
    {
        // The path is so long that the store file itself can still be written, but moving it to a
        // longer name fails. The bad file then stays in place, and a save would overwrite the sole
        // copy.
        var deep = UnreadableValueTests.FolderNearThePathLimit(Folder);
        var file = Path.Combine(deep, KeyValueStore.FileName);
        File.WriteAllText(file, "garbage");

        var store = KeyValueStore.Open(deep, Log.Log, Clock);
        store.SetInt("a", 1);

        Assert.False(store.Save());
        Assert.Equal("garbage", File.ReadAllText(file));
        Assert.Contains(Log.At(LogLevel.Warning), m => m.Contains("nor moved aside"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_could_not_be_saved_is_refused(float value)
    {
        var store = Open();
        store.SetFloat("volume", 0.5f);

        // JSON has no number for NaN or infinity. Refusing at the set keeps the earlier 0.5 and
        // leaves the store able to save, instead of failing later when the file is written.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("volume", value));

        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.True(store.Save());
    }
}
