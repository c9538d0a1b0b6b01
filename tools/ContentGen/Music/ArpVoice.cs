/*
 * Walks the loop in equal steps, picks a chord tone for each from the track's pattern and adds a
 * short plucked note to the buffer. The random choices come from the track's seed, so a track
 * renders the same way each time.
 */
using ContentGen.Synth;

namespace ContentGen.Music;

/// <summary>A gentle plucked arpeggio over the chord tones, an octave up, with now and then a rest or a leap.</summary>
internal static class ArpVoice
{
    private const double RestChance = 0.22;
    private const double LeapChance = 0.12;
    private const double Ring = 1.2;

    public static void Render(MusicTrack track, LoopBuffer output)
    {
        // The pad is seeded with the track's own seed; one more gives this voice a different
        // sequence.
        var random = new SeededRandom(track.Seed + 1);
        var stepFrames = track.BeatFrames / track.ArpStepsPerBeat;
        var steps = track.LoopFrames / stepFrames;
        for (var s = 0; s < steps; s++)
        {
            // The three draws are made before the rest is acted on, so a step uses up the same
            // amount of randomness whether it sounds or not.
            var rest = random.Next() < RestChance;
            var leap = random.Next() < LeapChance ? 12 : 0;
            var velocity = random.Range(0.55, 1);
            if (rest)
            {
                continue;
            }
            var start = (long)s * stepFrames;
            var chord = track.Chords[(int)(start / track.ChordFrames)];
            var note = ChordTone(chord, track.ArpPattern[s % track.ArpPattern.Length]) + 12 + leap;
            var pan = 0.5 + 0.3 * Math.Sin(s * 0.9);
            Pluck(output, start, Pitch.Frequency(note), velocity, pan);
        }
    }

    // Indexes the chord tones above the root, climbing an octave each time the index passes the last of them.
    private static int ChordTone(int[] chord, int index)
    {
        // The root at index 0 is skipped. For the chord 48, 55, 59, 64 there are three tones, so
        // index 4 takes 59 and adds one octave: 71. A chord needs at least two notes, or the
        // remainder divides by zero.
        var tones = chord.Length - 1;
        return chord[1 + index % tones] + 12 * (index / tones);
    }

    private static void Pluck(LoopBuffer output, long start, double frequency, double velocity, double pan)
    {
        var rate = MusicTrack.SampleRate;
        var body = new Oscillator(Waveform.Sine, rate);
        var edge = new Oscillator(Waveform.Triangle, rate);
        var frames = (int)(Ring * rate);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            // The triangle an octave higher dies away quickly and colours only the attack, leaving
            // the sine to ring.
            var sound = (body.Next(frequency) + 0.25 * edge.Next(2 * frequency) * Math.Exp(-t / 0.08))
                * Envelope.Strike(t, 0.006, 0.3) * Envelope.SmoothFall(t / Ring) * velocity * 0.16;
            output.Add(start + i, (float)(sound * (1 - pan)), (float)(sound * pan));
        }
    }
}
