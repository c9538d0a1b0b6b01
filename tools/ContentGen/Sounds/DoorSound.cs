/*
 * Layers filtered noise, a saw hum, a short click and a low thud on one clock, with Stop marking
 * both the end of the slide and the start of the thud.
 */
using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>A door sliding open: a soft latch, a smooth rising slide and a muffled stop.</summary>
internal static class DoorSound
{
    private const double Length = 0.4;
    private const double Stop = 0.33;

    public static float[] Render()
    {
        var sound = Samples(Length);
        var random = new SeededRandom(606);
        var friction = new Filter(SampleRate);
        var body = new Filter(SampleRate);
        var motor = new Oscillator(Waveform.Saw, SampleRate);
        var thud = new Oscillator(Waveform.Sine, SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            // Peaks at 0.35 of Stop, about 0.116 s, and is 0 from Stop on, so hiss and hum are
            // gone when the thud starts.
            var slide = Envelope.Hump(t / Stop, 0.35);
            var hiss = friction.BandPass(random.Signed(), 700 + 900 * t / Stop, 1.2) * slide;
            var hum = body.LowPass(motor.Next(85 + 60 * t / Stop), 420) * slide;
            var latch = Math.Sin(2 * Math.PI * 1500 * t) * Envelope.Strike(t, 0.0005, 0.005);
            // Length leaves 70 ms after Stop, a little over two of this envelope's decay
            // constants.
            var end = thud.Next(70) * Envelope.Strike(t - Stop, 0.003, 0.03);
            sound[i] = (float)(0.9 * hiss + 0.5 * hum + 0.3 * latch + 0.6 * end);
        }
        return sound;
    }
}
