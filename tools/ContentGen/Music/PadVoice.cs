using ContentGen.Synth;

namespace ContentGen.Music;

/// <summary>Slow-swelling chords: detuned saws through a low-pass that breathes in time with the loop.</summary>
internal static class PadVoice
{
    private const double Attack = 2.2;
    private const double Release = 3.5;
    private const double DetuneCents = 7;

    public static void Render(MusicTrack track, LoopBuffer output)
    {
        var rate = MusicTrack.SampleRate;
        var random = new SeededRandom(track.Seed);
        // Two slow breaths per loop, so the filter is where it started when the loop comes round.
        var breathCycles = 2.0 / track.LoopSeconds;
        for (var c = 0; c < track.Chords.Length; c++)
        {
            var start = (long)c * track.ChordFrames;
            var held = track.ChordFrames / (double)rate;
            var frames = (int)((held + Release) * rate);
            foreach (var note in track.Chords[c].Skip(1))
            {
                var frequency = Pitch.Frequency(note);
                var left = new[] { Saw(rate, random), Saw(rate, random) };
                var right = new[] { Saw(rate, random), Saw(rate, random) };
                var filterLeft = new Filter(rate);
                var filterRight = new Filter(rate);
                for (var i = 0; i < frames; i++)
                {
                    var t = (double)i / rate;
                    var loopTime = (double)((start + i) % output.Frames) / rate;
                    var cutoff = track.PadBrightness * (700 + 350 * Math.Sin(2 * Math.PI * breathCycles * loopTime));
                    var level = 0.12 * Envelope.Adsr(t, held, Attack, 1.5, 0.8, Release);
                    var l = left[0].Next(frequency * Pitch.Cents(-DetuneCents)) + left[1].Next(frequency * Pitch.Cents(3));
                    var r = right[0].Next(frequency * Pitch.Cents(DetuneCents)) + right[1].Next(frequency * Pitch.Cents(-3));
                    output.Add(start + i,
                        (float)(level * filterLeft.LowPass(l, cutoff)),
                        (float)(level * filterRight.LowPass(r, cutoff)));
                }
            }
        }
    }

    // Random start phases, so the detuned saws do not begin as one hard-edged wave.
    private static Oscillator Saw(int rate, SeededRandom random) => new(Waveform.Saw, rate, random.Next());
}
