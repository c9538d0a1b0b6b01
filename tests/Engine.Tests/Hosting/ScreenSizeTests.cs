/*
 * Pins down what ScreenSize.TryParse takes: two whole numbers around an x of either case, with
 * outer spaces allowed. The ends 1 and 16384 pass, while 0, 16385, signs, inner spaces, a third
 * part and null are refused.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class ScreenSizeTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData(" 800X600 ", 800, 600)]
    [InlineData("16384x1", 16384, 1)]
    public void Sizes_are_read_as_width_by_height(string text, int width, int height)
    {
        Assert.True(ScreenSize.TryParse(text, out var size));
        Assert.Equal(new ScreenSize(width, height), size);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("0x720")]
    [InlineData("-1280x720")]
    [InlineData("+1280x720")]
    [InlineData("16385x720")]
    [InlineData("99999999999x720")]
    [InlineData("1280x720x3")]
    [InlineData("1 280x720")]
    public void Anything_else_is_refused(string? text)
    {
        // A number too big for an int, such as 99999999999, must give false too, not an exception.
        Assert.False(ScreenSize.TryParse(text, out _));
    }
}
