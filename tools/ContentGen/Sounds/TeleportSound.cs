using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>A whoosh that sweeps down into the teleport and back up out of it.</summary>
internal static class TeleportSound
{
    private const double Length = 0.5;
    private const double Turn = 0.22;

    public static float[] Render()
    {
        var sound = Samples(Length);
        var random = new SeededRandom(202);
        var air = new Filter(SampleRate);
        var tone = new Oscillator(Waveform.Sine, SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            var centre = Sweep(t);
            var whoosh = air.BandPass(random.Signed(), centre, 2.2);
            var hum = tone.Next(centre * 0.25 * (1 + 0.01 * Math.Sin(2 * Math.PI * 9 * t)));
            var level = Envelope.Hump(t / Length, Turn / Length);
            sound[i] = (float)((whoosh + 0.18 * hum) * level);
        }
        return sound;
    }

    // Falls on a log scale from 2.6 kHz to 320 Hz, then climbs to 4 kHz.
    private static double Sweep(double t) => t < Turn
        ? 2600 * Math.Pow(320.0 / 2600, t / Turn)
        : 320 * Math.Pow(4000.0 / 320, (t - Turn) / (Length - Turn));
}
