using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Engine.Raylib.Rendering;

/// <summary>A font file's glyphs rasterised and packed into an atlas in memory: the font Raylib's LoadFontEx makes,
/// short of its texture. Rasterising is CPU work that needs no window, so it can run on another thread while the
/// window opens; only <see cref="Upload"/> needs the window, on the main thread.</summary>
internal sealed unsafe class FontRaster : IDisposable
{
    // The space Raylib leaves around each glyph in its atlases, so bilinear sampling does not bleed between glyphs.
    private const int GlyphPadding = 4;

    // All but the texture, which the atlas becomes on upload.
    private RlFont _font;
    private Image _atlas;
    private bool _owned = true;

    private FontRaster(RlFont font, Image atlas) => (_font, _atlas) = (font, atlas);

    public int BaseSize => _font.BaseSize;

    /// <summary>Null when the file is missing or not a font Raylib can read. Safe on any thread once Raylib's log
    /// level has been set (its logging reads that level unguarded).</summary>
    public static FontRaster? Rasterise(string path, int baseSize)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var codepoints = FontCodepoints.All;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Rl.LoadFontData(data, file.Length, baseSize, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            return null;
        }
        Rectangle* recs;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
        // Each glyph keeps its own picture cut from the atlas, as Raylib's own loading leaves it.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Rl.ImageFromImage(atlas, recs[i]);
        }
        var font = new RlFont
        {
            BaseSize = baseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Recs = recs,
            Glyphs = glyphs,
        };
        return new FontRaster(font, atlas);
    }

    /// <summary>The font with its atlas on the GPU; from here on the font owns the glyphs (UnloadFont frees them).
    /// Main thread, window open.</summary>
    public RlFont Upload()
    {
        ObjectDisposedException.ThrowIf(!_owned, this);
        _owned = false;
        _font.Texture = Rl.LoadTextureFromImage(_atlas);
        Rl.UnloadImage(_atlas);
        return _font;
    }

    /// <summary>Frees a raster that was never uploaded.</summary>
    public void Dispose()
    {
        if (!_owned)
        {
            return;
        }
        _owned = false;
        Rl.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Rl.MemFree(_font.Recs);
        Rl.UnloadImage(_atlas);
    }
}
