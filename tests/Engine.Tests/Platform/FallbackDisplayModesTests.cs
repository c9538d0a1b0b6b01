/*
 * Checks the list of display modes derived from the monitor size alone: its own size comes first,
 * followed by the common sizes that fit in both width and height, so 1000x700 rules out 1024x768.
 */
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class FallbackDisplayModesTests
{
    [Theory]
    [InlineData(1366, 768, "1366x768 1280x720 1024x768 800x600")]
    [InlineData(1000, 700, "1000x700 800x600")]
    [InlineData(640, 480, "640x480")]
    public void Only_sizes_that_fit_the_monitor_are_offered_and_always_its_own(int width, int height, string expected)
    {
        var modes = FallbackDisplayModes.For(new ScreenSize(width, height), 60);

        Assert.Equal(expected, string.Join(' ', modes.Select(mode => $"{mode.Width}x{mode.Height}")));
        Assert.All(modes, mode => Assert.Equal(60, mode.RefreshRate));
    }
}
