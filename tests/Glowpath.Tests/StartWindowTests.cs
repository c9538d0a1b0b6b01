/*
 * Checks how StartWindow.For weighs the settings in a KeyValueStore against the launch options.
 * Each test fills a fresh store, builds LaunchOptions from its row and compares the window that
 * comes back. The first covers size, mode and the warning for an unusable stored size, the second
 * the stored placement.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;

namespace Glowpath.Tests;

public sealed class StartWindowTests
{
    // Stored size (or none), stored full screen (or none), command line size and --windowed; what the window opens at.
    [Theory]
    [InlineData(null, null, null, false, "1280x720", false, false)]
    [InlineData("1600x900", 0, null, false, "1600x900", true, false)]
    [InlineData("1600x900", 1, null, false, "1600x900", false, false)]
    [InlineData("1600x900", 1, null, true, "1600x900", true, true)]
    [InlineData("1600x900", 0, "800x600", false, "800x600", true, true)]
    [InlineData("0x0", 0, null, false, "1280x720", true, false)]
    [InlineData("100000x100000", 0, null, false, "1280x720", true, false)]
    public void The_window_opens_as_chosen_before_unless_the_command_line_says_otherwise(string? stored,
        int? fullScreen, string? size, bool windowed, string opens, bool opensWindowed, bool chosenOnCommandLine)
    {
        var log = new Log();
        var warnings = new List<string>();
        // Gathers what is logged as "level: message", so a row that expects no warning also fails
        // on an unexpected message.
        log.AddSink((level, message) => warnings.Add($"{level}: {message}"));
        var store = new KeyValueStore(log);
        // A null stored size fails the list pattern, so neither key is written and the row tests a
        // store that has no size.
        if (stored?.Split('x') is [var width, var height])
        {
            store.SetInt(ScreenResolutionsController.RESOLUTION_WIDTH, int.Parse(width));
            store.SetInt(ScreenResolutionsController.RESOLUTION_HEIGHT, int.Parse(height));
        }
        // Null leaves the key unset, which is a different case from 0: the rows expect full screen
        // for an unset key and a window for 0.
        if (fullScreen is { } mode)
        {
            store.SetInt(IDisplay.FullScreenKey, mode);
        }
        // A null size does not parse, so the option stays null and the stored size can count.
        ScreenSize? asked = ScreenSize.TryParse(size, out var parsed) ? parsed : null;

        var window = StartWindow.For(new LaunchOptions { Size = asked, Windowed = windowed }, store, log);

        Assert.Equal(opens, window.Size.ToString());
        Assert.Equal(opensWindowed, window.Windowed);
        Assert.Equal(chosenOnCommandLine, window.ChosenOnCommandLine);
        // Both rows parse as integers and do reach the store; they are refused only when the
        // window is worked out, at the cost of one warning.
        var unusable = stored is "0x0" or "100000x100000";
        Assert.Equal(unusable ? [$"Warning: The stored window size {stored} cannot be used; the window opens at 1280x720."] : [],
            warnings);
    }

    [Theory]
    [InlineData(null, "150,90 1000x600 on 0")]
    [InlineData("800x600", null)]
    public void Where_the_player_left_the_window_goes_with_it_unless_the_command_line_gives_a_size(string? size,
        string? placed)
    {
        var log = new Log();
        var store = new KeyValueStore(log);
        // Written through WindowPlacement itself, so the test relies on Write and StartWindow.For
        // agreeing on the keys.
        new WindowPlacement(150, 90, new ScreenSize(1000, 600), 0).Write(store);
        ScreenSize? asked = ScreenSize.TryParse(size, out var parsed) ? parsed : null;

        var window = StartWindow.For(new LaunchOptions { Size = asked, Windowed = true }, store, log);

        Assert.Equal(placed, window.Placement is { } at ? $"{at.X},{at.Y} {at.Size} on {at.Monitor}" : null);
    }
}
