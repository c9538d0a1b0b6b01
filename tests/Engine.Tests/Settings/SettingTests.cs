/*
 * Exercises float, int and bool settings against worlds whose store is opened on the test's own
 * file. A setting object holds the key, default, range and Changed event, while the value lives in
 * the world's store, so one setting can be used with several worlds in turn. Opening a second
 * world proves that a value reached the disk, and InFile looks at the JSON itself to show which
 * section holds it. Bool settings are kept in "ints", as 0 or 1 when set here.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Settings;
using Engine.Tests.Storage;

namespace Engine.Tests.Settings;

// A setting on a store with a real file: what it reads, what it stores, what reaches the file and who is told.
public sealed class SettingTests : StoreFileTest
{
    /// <summary>
    /// The tables below rely on these numbers: 1.5 is outside the range of level, and 3 is just
    /// past the top of choice.
    /// </summary>
    private readonly FloatSetting _level = new("level", 0.5f, 0f, 1f);
    private readonly IntSetting _count = new("count", 3);
    private readonly BoolSetting _mode = new("mode");
    private readonly IntSetting _choice = new("choice", 1, 0, 2);

    private World OpenWorld() => new(new WorldOptions { Store = Open(), Log = Log.Log });

    /// <summary>
    /// Gives null when the section or the key is absent, but throws when there is no file.
    /// </summary>
    private JsonNode? InFile(string section, string key) => JsonNode.Parse(File.ReadAllText(StoreFile))![section]?[key];

    [Fact]
    public void With_nothing_stored_each_reads_its_default_and_the_file_is_not_written()
    {
        var world = OpenWorld();

        Assert.Equal((0.5f, 3, false), (_level.Get(world), _count.Get(world), _mode.Get(world)));
        // The default can also be worked out from the world: "seven" is not stored, so GetInt
        // returns its fallback of 7, and that becomes the default for "count".
        Assert.Equal(7, new IntSetting("count", w => w.Store.GetInt("seven", 7)).Get(world));
        Assert.False(File.Exists(StoreFile));
    }

    /// <summary>
    /// Out-of-range values go to the nearer bound, and NaN, which has no nearer one, goes to the
    /// minimum.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_set_is_kept_within_the_range_and_is_on_disk_at_once(float set, float stored)
    {
        // No Save is called here: the second world can read the value only because Set wrote the
        // file itself.
        _level.Set(OpenWorld(), set);

        Assert.Equal(stored, _level.Get(OpenWorld()));
        Assert.Equal(stored, InFile("floats", "level")!.GetValue<float>());
    }

    // Each row: the file's sections, the setting read, what it reads, and whether the log has to say so (a value the
    // store itself could not read is logged by the store).
    [Theory]
    [InlineData("""{"floats":{"level":1.5}}""", "level", "0.5", true)]
    [InlineData("""{"floats":{"level":-1}}""", "level", "0.5", true)]
    [InlineData("""{"ints":{"level":1}}""", "level", "0.5", true)]
    [InlineData("""{"floats":{"level":"loud"}}""", "level", "0.5", false)]
    [InlineData("""{"strings":{"mode":"on"}}""", "mode", "False", true)]
    [InlineData("""{"floats":{"mode":1.0}}""", "mode", "False", true)]
    [InlineData("""{"ints":{"mode":5}}""", "mode", "True", false)]
    [InlineData("""{"ints":{"mode":-3}}""", "mode", "False", false)]
    [InlineData("""{"strings":{"count":"12"}}""", "count", "3", true)]
    [InlineData("""{"ints":{"choice":3}}""", "choice", "1", true)]
    [InlineData("""{"ints":{"choice":-1}}""", "choice", "1", true)]
    public void A_stored_value_it_does_not_take_reads_as_the_default_and_stays_in_the_file_until_set(string sections,
        string key, string read, bool reported)
    {
        // Cuts the outer braces off the row's JSON to put the version in front:
        // {"ints":{"mode":5}} becomes {"version":1,"ints":{"mode":5}}.
        var file = $"{{\"version\":1,{sections[1..^1]}}}";
        File.WriteAllText(StoreFile, file);
        var world = OpenWorld();
        // Opening the store may already have logged a value it could not read. Clearing that
        // leaves just the warnings that come from reading the setting.
        Log.Messages.Clear();

        // Read twice on purpose: a refused value is reported once, not at each read, so the count
        // below is still 1.
        Assert.Equal(read, Read(key, world));
        Assert.Equal(read, Read(key, world));
        Assert.Equal(reported ? 1 : 0, Log.At(LogLevel.Warning).Count(w => w.Contains($"\"{key}\"", StringComparison.Ordinal)));
        // Changing another key gives the store something to save, which shows that a rewrite of
        // the file carries the refused value along.
        world.Store.SetInt("other", 1);
        world.Store.Save();
        var kept = JsonNode.Parse(File.ReadAllText(StoreFile))!;
        var before = JsonNode.Parse(file)!;
        // The filter passes over "version", which is a number and has no keys to look up.
        foreach (var section in before.AsObject().Where(s => s.Value is JsonObject))
        {
            Assert.True(JsonNode.DeepEquals(section.Value![key], kept[section.Key]![key]), kept.ToJsonString());
        }

        Set(key, world);
        var replaced = JsonNode.Parse(File.ReadAllText(StoreFile))!;
        // After a set the key stands in exactly one section. For "mode" stored as the string "on",
        // the string entry has to go when the number is written under "ints", or two kinds would
        // claim the same key.
        Assert.Equal(1, replaced.AsObject().Where(s => s.Value is JsonObject).Count(s => s.Value![key] is not null));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.5 matches the table on a machine that
    /// writes 0,5.
    /// </summary>
    private string Read(string key, World world) => key switch
    {
        "level" => _level.Get(world).ToString(System.Globalization.CultureInfo.InvariantCulture),
        "mode" => _mode.Get(world).ToString(),
        "choice" => _choice.Get(world).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => _count.Get(world).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Each value differs from the setting's default and lies within its range.
    /// </summary>
    private void Set(string key, World world)
    {
        switch (key)
        {
            case "level":
                _level.Set(world, 0.25f);
                break;
            case "mode":
                _mode.Set(world, true);
                break;
            case "choice":
                _choice.Set(world, 2);
                break;
            default:
                _count.Set(world, 4);
                break;
        }
    }

    [Fact]
    public void Changed_is_told_once_for_each_new_value_and_not_for_a_value_it_already_reads()
    {
        var world = OpenWorld();
        var told = new List<float>();
        _level.Changed += told.Add;

        // From the default of 0.5, the first set changes nothing. 0.8 is told once although set
        // twice, 3 is limited to 1 and told as 1, and the last set finds 1 already there.
        _level.Set(world, 0.5f);
        _level.Set(world, 0.8f);
        _level.Set(world, 0.8f);
        _level.Set(world, 3f);
        _level.Set(world, 1f);

        Assert.Equal([0.8f, 1f], told);
        Assert.Equal(1f, _level.Get(OpenWorld()));
    }

    [Fact]
    public void Setting_the_default_over_a_value_it_did_not_take_replaces_it_without_a_change()
    {
        File.WriteAllText(StoreFile, """{"version":1,"strings":{"mode":"on"}}""");
        var world = OpenWorld();
        var told = 0;
        _mode.Changed += _ => told++;

        _mode.Set(world, false);

        // The setting already read false, its default, so listeners hear nothing, yet the file
        // must still change: the string entry goes and a 0 is stored under "ints".
        Assert.Equal(0, told);
        Assert.Equal(0, InFile("ints", "mode")!.GetValue<int>());
        Assert.Null(InFile("strings", "mode"));
    }

    [Fact]
    public void A_value_already_stored_as_it_is_writes_nothing()
    {
        File.WriteAllText(StoreFile, """{"version":1,"ints":{"mode":5}}""");
        var world = OpenWorld();
        var told = 0;
        _mode.Changed += _ => told++;

        _mode.Set(world, true);

        Assert.Equal(0, told);
        // 5 already reads as true, so it is not rewritten as 1. Comparing the raw text would also
        // show a mere change of formatting.
        Assert.Equal("""{"version":1,"ints":{"mode":5}}""", File.ReadAllText(StoreFile));
    }
}
