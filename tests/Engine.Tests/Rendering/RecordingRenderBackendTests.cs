/*
 * Checks the recording backend that stands in for a real renderer in tests: it reads picture
 * sizes, measures text by a simple rule and checks pixel data, all without a window.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RecordingRenderBackendTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, and Dispose removes
    /// it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("glowpath-render-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_png_loads_with_the_size_in_its_header_and_anything_else_is_no_picture()
    {
        var png = Path.Combine(_folder, "board.png");
        File.WriteAllBytes(png, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52,
            0, 0, 0x01, 0x40, 0, 0, 0, 0xC8, 8, 6, 0, 0, 0]);
        var text = Path.Combine(_folder, "notes.png");
        // The name ends in .png, so it is the content that gets this file refused.
        File.WriteAllText(text, "not a picture, just some words here");
        var backend = new RecordingRenderBackend();

        var texture = backend.LoadTexture(png);

        Assert.Equal((320, 200, "board"), (texture?.Width, texture?.Height, texture?.Name));
        Assert.Null(backend.LoadTexture(text));
        Assert.Null(backend.LoadTexture(Path.Combine(_folder, "missing.png")));
    }

    [Fact]
    public void Text_is_measured_at_a_fixed_width_per_character()
    {
        var backend = new RecordingRenderBackend();

        // Five characters at 0.55 of the font size of 20 are 55 wide and 20 high. Cyrillic letters
        // take two bytes each in UTF-8, so counting bytes would double the width.
        Assert.Equal(new System.Numerics.Vector2(5 * 0.55f * 20f, 20f), backend.MeasureText(null, "Выход", 20f));
    }

    [Fact]
    public void A_texture_with_the_wrong_number_of_bytes_is_refused()
    {
        var backend = new RecordingRenderBackend();

        // 2 × 2 pixels of four bytes need 16, one more than given here.
        Assert.Throws<ArgumentException>(() => backend.CreateTexture(2, 2, new byte[15], "short"));
    }
}
