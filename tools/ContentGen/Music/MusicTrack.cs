namespace ContentGen.Music;

/// <summary>
/// One ambient loop: a chord progression played once around the loop by a pad, an arpeggio over the chords and a
/// soft pulse on the beat. Chords are MIDI note numbers; the lowest note is the root that the pulse plays.
/// </summary>
internal sealed record MusicTrack(
    string Name,
    ulong Seed,
    double BeatsPerMinute,
    int BeatsPerChord,
    int[][] Chords,
    int[] ArpPattern,
    int ArpStepsPerBeat,
    double PadBrightness)
{
    public const int SampleRate = 22050;

    public double BeatSeconds => 60 / BeatsPerMinute;
    public int BeatFrames => (int)Math.Round(BeatSeconds * SampleRate);
    public int ChordFrames => BeatFrames * BeatsPerChord;
    public int LoopFrames => ChordFrames * Chords.Length;
    public double LoopSeconds => (double)LoopFrames / SampleRate;
}
