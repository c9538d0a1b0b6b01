/*
 * Checks fonts that are rasterised ahead of use. Start is given the paths and one size, and
 * TakeOrRasterise then hands over the prepared raster or makes one on the spot. The caller
 * disposes what it takes, which is why two calls must not return the same object.
 */
using Engine.Raylib.Rendering;

namespace Engine.Tests.Rendering;

// Rasterising needs no window, so these run anywhere the native library loads; uploading is seen in the window.
public sealed class PreparedFontsTests
{
    private static readonly string GameFont = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");

    [Fact]
    public void A_prepared_font_is_taken_once_at_its_size_and_a_later_load_rasterises_again()
    {
        using var prepared = PreparedFonts.Start([GameFont], 64);
        // Asked for by another spelling of the same path.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, GameFont);

        using var first = prepared.TakeOrRasterise(relative, 64);
        using var second = prepared.TakeOrRasterise(GameFont, 64);

        Assert.Equal(64, first?.BaseSize);
        Assert.Equal(64, second?.BaseSize);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_font_prepared_at_another_size_is_rasterised_again_at_the_size_asked_for()
    {
        using var prepared = PreparedFonts.Start([GameFont], 64);

        // The raster prepared at 64 does not suit a request for 24, so the size asked for decides.
        using var raster = prepared.TakeOrRasterise(GameFont, 24);

        Assert.Equal(24, raster?.BaseSize);
    }

    [Fact]
    public void A_missing_font_file_gives_no_raster_prepared_or_not()
    {
        var missing = Path.Combine(AppContext.BaseDirectory, "Fonts", "Missing.ttf");
        using var prepared = PreparedFonts.Start([missing], 64);

        // The first call meets the prepared entry and the second comes after it was taken; both
        // give null rather than throw.
        Assert.Null(prepared.TakeOrRasterise(missing, 64));
        Assert.Null(prepared.TakeOrRasterise(missing, 64));
    }
}
