namespace ContentGen.Music;

/// <summary>The game's music, by resource name under "Music/": slow, calm loops to think along to.</summary>
internal static class TrackCatalogue
{
    public static readonly IReadOnlyList<MusicTrack> Tracks =
    [
        // C major, drifting: Cmaj7, Am9, Fmaj7, G6sus.
        new("Track1", 11, 60, 8,
            [[48, 55, 59, 64], [45, 52, 59, 60], [41, 57, 60, 64], [43, 50, 60, 64]],
            [0, 1, 2, 3, 4, 3, 2, 1], 2, 0.9),
        // D minor, darker and slower: Dm9, Bbmaj7, Fmaj7/A, Cadd9.
        new("Track2", 22, 54, 8,
            [[38, 53, 57, 64], [46, 53, 57, 62], [45, 53, 57, 60], [48, 55, 62, 64]],
            [0, 2, 1, 3, 2, 4, 3, 1], 2, 0.7),
        // E, lifted and open: Emaj9, C#m7, Amaj7, F#m11, Bsus.
        new("Track3", 33, 64, 8,
            [[40, 56, 59, 63], [37, 56, 59, 64], [45, 56, 61, 64], [42, 57, 61, 64], [47, 54, 59, 64]],
            [0, 2, 4, 1, 3, 5, 2, 4], 2, 1.1),
    ];
}
