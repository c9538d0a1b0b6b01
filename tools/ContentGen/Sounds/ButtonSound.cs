/*
 * Sums three parts per sample, each a source times its own strike envelope, while the oscillators
 * and the filter carry their state from one sample to the next.
 */
using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>A button pressed down: a firm low tap, then the lighter tick of it seating.</summary>
internal static class ButtonSound
{
    private const double Seat = 0.045;

    public static float[] Render()
    {
        var sound = Samples(0.1);
        var random = new SeededRandom(707);
        var tapNoise = new Filter(SampleRate);
        var press = new Oscillator(Waveform.Sine, SampleRate);
        var seat = new Oscillator(Waveform.Sine, SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            // The pitch glides from 260 Hz to 180 Hz over 30 ms, then Min holds it there.
            var tap = press.Next(260 - 80 * Math.Min(1, t / 0.03)) * Envelope.Strike(t, 0.001, 0.014);
            var edge = tapNoise.LowPass(random.Signed(), 3500) * Envelope.Strike(t, 0.0003, 0.002);
            // Strike gives 0 for negative time, so the tick is silent until Seat.
            var tick = seat.Next(1300) * Envelope.Strike(t - Seat, 0.0005, 0.006);
            sound[i] = (float)(tap + 0.5 * edge + 0.35 * tick);
        }
        return sound;
    }
}
