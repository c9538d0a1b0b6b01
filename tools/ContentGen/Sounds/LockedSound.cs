/*
 * Plays two strikes, at 0 and at Second, each a low-passed triangle knock together with a burst of
 * noise from a narrow band.
 */
using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>A locked choice refused: two dull low knocks, the second lower, with the rattle of a shackle held by its
/// lock.</summary>
internal static class LockedSound
{
    private const double Second = 0.11;

    public static float[] Render()
    {
        var sound = Samples(0.3);
        var random = new SeededRandom(808);
        var rattle = new Filter(SampleRate);
        var body = new Filter(SampleRate);
        var first = new Oscillator(Waveform.Triangle, SampleRate);
        var second = new Oscillator(Waveform.Triangle, SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            // Both oscillators run from the first sample. By 0.11 s the second has turned 15.4
            // cycles unheard, and its 2 ms attack keeps that mid-wave entry from jumping.
            var knocks = first.Next(190) * Envelope.Strike(t, 0.002, 0.05)
                + second.Next(140) * Envelope.Strike(t - Second, 0.002, 0.07);
            // One filtered noise stream serves both rattles, opened twice by the envelopes, the
            // second time at 0.7 of the level.
            var shackle = rattle.BandPass(random.Signed(), 2400, 4) * (Envelope.Strike(t, 0.0005, 0.012)
                + 0.7 * Envelope.Strike(t - Second, 0.0005, 0.012));
            sound[i] = (float)(body.LowPass(knocks, 900) + 0.5 * shackle);
        }
        return sound;
    }
}
