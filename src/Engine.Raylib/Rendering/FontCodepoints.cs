namespace Engine.Raylib.Rendering;

/// <summary>The characters baked into every loaded font: English, Russian, Latin-1 accents, the arrow marks and the
/// star of a level cleared in par.</summary>
internal static class FontCodepoints
{
    public static readonly int[] All = Build();

    // Each codepoint once: a glyph asked for twice is baked twice into the atlas.
    public static int[] With(IReadOnlySet<int> more) =>
        more.Count == 0 ? All : [.. All.Union(more).Order()];

    private static int[] Build()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0xFF);
        AddRange(codepoints, 0x400, 0x45F);
        // Dashes, curly quotes and the ellipsis of written text.
        AddRange(codepoints, 0x2010, 0x2026);
        codepoints.AddRange([0x25B2, 0x25BC, 0x25C0, 0x25B6, 0x2605]);
        return codepoints.ToArray();
    }

    private static void AddRange(List<int> codepoints, int first, int last)
    {
        for (var codepoint = first; codepoint <= last; codepoint++)
        {
            codepoints.Add(codepoint);
        }
    }
}
