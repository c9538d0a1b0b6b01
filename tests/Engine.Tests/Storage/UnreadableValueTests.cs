using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

// A value the game cannot read is the player's all the same: it stays in the file, and a copy of the file is set
// aside before the game writes over it.
public sealed class UnreadableValueTests : StoreFileTest
{
    // Each row is one section of the file; the game saves a value of another kind, and the section comes back whole.
    [Theory]
    [InlineData("ints", """{"LEVEL_COMPLETE_STATE":"42","good":7}""")]
    [InlineData("ints", """{"LEVEL_COMPLETE_STATE":99999999999}""")]
    [InlineData("ints", """{"LEVEL_COMPLETE_STATE":42.5}""")]
    [InlineData("ints", """{"LEVEL_COMPLETE_STATE":-1e999}""")]
    [InlineData("ints", """{"Ach_Help":null,"Ach_Door":true}""")]
    [InlineData("floats", """{"level_volume_sound":"NaN","level_volume_music":"Infinity"}""")]
    [InlineData("floats", """{"level_volume_sound":1e39,"good":0.5}""")]
    [InlineData("floats", """{"level_volume_sound":{"left":1,"right":[0.5]}}""")]
    [InlineData("strings", """{"language":5,"good":"ru"}""")]
    [InlineData("strings", """{"language":["en","ru"]}""")]
    [InlineData("ints", "[1, 2]")]
    [InlineData("floats", "\"loud\"")]
    [InlineData("strings", "null")]
    public void A_value_that_does_not_read_is_written_back_as_it_was(string section, string json)
    {
        var original = $"{{\"version\":1,\"{section}\":{json}}}";
        File.WriteAllText(StoreFile, original);

        var store = Open();
        Assert.Equal(-1, store.GetInt("LEVEL_COMPLETE_STATE", -1));
        Assert.False(store.HasKey("language"));
        if (section == "ints")
        {
            store.SetString("played", "yes");
        }
        else
        {
            store.SetInt("played", 1);
        }
        Assert.True(store.Save());
        Open().Save();

        var saved = JsonNode.Parse(File.ReadAllText(StoreFile))!;
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), saved[section]), saved.ToJsonString());
        Assert.NotNull(saved[section == "ints" ? "strings" : "ints"]!["played"]);
        Assert.Empty(FilesSetAside());
        Assert.All(Log.At(LogLevel.Warning), warning => Assert.Contains("the file keeps", warning));
    }

    // Every way the game can put its own value where an unreadable one was.
    [Theory]
    [InlineData("set")]
    [InlineData("set as another kind")]
    [InlineData("delete")]
    [InlineData("delete all")]
    public void The_save_that_replaces_a_value_that_did_not_read_copies_the_file_aside_first(string change)
    {
        // Odd spacing and a byte order mark: the copy is the file byte for byte, not the file written anew.
        var original = "\uFEFF{ \"ints\" : { \"LEVEL_COMPLETE_STATE\" : \"42\" , \"good\" : 3 } }"u8.ToArray();
        File.WriteAllBytes(StoreFile, original);
        var store = Open();
        Assert.Equal(3, store.GetInt("good"));
        Action<KeyValueStore> replace = change switch
        {
            "set" => s => s.SetInt("LEVEL_COMPLETE_STATE", 1),
            "set as another kind" => s => s.SetString("LEVEL_COMPLETE_STATE", "1"),
            "delete" => s => s.DeleteKey("LEVEL_COMPLETE_STATE"),
            _ => s => s.DeleteAll(),
        };

        replace(store);
        Assert.True(store.Save());

        var copy = Assert.Single(FilesSetAside());
        Assert.Equal(StoreFile + AsideStamp, copy);
        Assert.Equal(original, File.ReadAllBytes(copy));
        Assert.DoesNotContain("42", File.ReadAllText(StoreFile));
        Assert.Contains(Log.At(LogLevel.Warning),
            warning => warning.Contains("\"LEVEL_COMPLETE_STATE\"") && warning.Contains(copy));
    }

    [Fact]
    public void One_copy_a_run_serves_every_value_replaced_and_none_is_made_before()
    {
        const string original = """{"ints":{"Ach_Help":"x","Ach_Door":"y"},"floats":"loud"}""";
        File.WriteAllText(StoreFile, original);
        var store = Open();

        store.SetString("language", "ru");
        Assert.True(store.Save());
        Assert.Empty(FilesSetAside());

        store.SetInt("Ach_Help", 1);
        Assert.True(store.Save());
        store.SetFloat("level_volume_sound", 0.5f);
        store.SetInt("Ach_Door", 2);
        Assert.True(store.Save());

        var copy = Assert.Single(FilesSetAside());
        Assert.Equal(original, File.ReadAllText(copy));
        var replaced = Log.At(LogLevel.Warning).Where(warning => warning.Contains(copy)).ToList();
        Assert.Equal(3, replaced.Count);
        Assert.Contains(replaced, warning => warning.Contains("\"floats\""));
        var reopened = Open();
        Assert.Equal((1, 2, 0.5f), (reopened.GetInt("Ach_Help"), reopened.GetInt("Ach_Door"),
            reopened.GetFloat("level_volume_sound")));
    }

    [Fact]
    public void A_save_that_would_replace_a_value_without_its_copy_does_not_happen()
    {
        var deep = FolderNearThePathLimit(Folder);
        var file = Path.Combine(deep, KeyValueStore.FileName);
        const string original = """{"ints":{"LEVEL_COMPLETE_STATE":"42"}}""";
        File.WriteAllText(file, original);
        var store = KeyValueStore.Open(deep, Log.Log, Clock);
        Assert.Null(store.SaveProblem);

        store.SetInt("LEVEL_COMPLETE_STATE", 1);

        Assert.False(store.Save());
        Assert.Equal(original, File.ReadAllText(file));
        Assert.NotNull(store.SaveProblem);
    }

    /// <summary>A folder whose path is just short of the system's limit: a file inside can be read and written, but
    /// no longer name beside it, such as that of a file set aside, can exist.</summary>
    internal static string FolderNearThePathLimit(string parent)
    {
        var deep = parent;
        while (deep.Length < 4070)
        {
            deep = Path.Combine(deep, new string('d', Math.Min(200, 4070 - deep.Length - 1)));
        }
        Directory.CreateDirectory(deep);
        return deep;
    }
}
