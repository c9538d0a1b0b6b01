/*
 * Checks when a WindowPlacement lies wholly within a monitor, and how it is saved to and read from
 * a KeyValueStore. Write, Read and Forget work on the same set of keys, and Read gives null unless
 * they are all present and the size is possible.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public sealed class WindowPlacementTests
{
    // A monitor of 1920x1080 whose top left corner is at 1920,0 (the second of two side by side).
    [Theory]
    [InlineData(1920, 0, 1920, 1080, true)]
    [InlineData(2000, 100, 800, 600, true)]
    [InlineData(3039, 479, 800, 600, true)]
    [InlineData(3041, 100, 800, 600, false)]
    [InlineData(1919, 100, 800, 600, false)]
    [InlineData(2000, -1, 800, 600, false)]
    [InlineData(2000, 481, 800, 600, false)]
    [InlineData(100, 100, 800, 600, false)]
    public void A_window_counts_as_on_its_monitor_only_when_all_of_it_is(int x, int y, int width, int height, bool fits)
    {
        // The monitor spans x 1920 to 3840 and y 0 to 1080, edges included, so a window of exactly
        // its size fits. At x 3039 the right edge is 3839 and fits; at 3041 it is 3841 and does
        // not.
        var placement = new WindowPlacement(x, y, new ScreenSize(width, height), 1);

        Assert.Equal(fits, placement.LiesWithin(1920, 0, new ScreenSize(1920, 1080)));
    }

    [Fact]
    public void A_placement_reads_back_as_written_and_forgetting_it_leaves_none()
    {
        var store = new KeyValueStore(new Log());
        var placement = new WindowPlacement(-40, 25, new ScreenSize(1000, 600), 2);

        placement.Write(store);
        Assert.Equal(placement, WindowPlacement.Read(store));

        WindowPlacement.Forget(store);
        Assert.Null(WindowPlacement.Read(store));
        // Read gives null if even one key is missing, so the key itself is checked too.
        Assert.False(store.HasKey(WindowPlacement.XKey));
    }

    // A hand-edited or damaged file: a key missing or a size no window can have reads as no placement at all.
    [Theory]
    [InlineData(WindowPlacement.MonitorKey, null)]
    [InlineData(WindowPlacement.WidthKey, 0)]
    [InlineData(WindowPlacement.HeightKey, -600)]
    [InlineData(WindowPlacement.WidthKey, ScreenSize.Largest + 1)]
    public void A_placement_missing_a_value_or_of_an_impossible_size_reads_as_none(string key, int? value)
    {
        var store = new KeyValueStore(new Log());
        // A valid placement is stored first, so the single key changed below is the only reason
        // for Read to give null.
        new WindowPlacement(10, 20, new ScreenSize(1000, 600), 0).Write(store);
        if (value is { } bad)
        {
            store.SetInt(key, bad);
        }
        else
        {
            store.DeleteKey(key);
        }

        Assert.Null(WindowPlacement.Read(store));
    }
}
