using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>A neuron charging: two bell notes a fifth apart, rising, over a soft flickering shimmer.</summary>
internal static class LampSound
{
    public static float[] Render()
    {
        var sound = Samples(0.42);
        var random = new SeededRandom(101);
        var shimmer = new Filter(SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            var chime = Bell(t, 1318.5) + 0.8 * Bell(t - 0.065, 1975.5);
            var flicker = 0.5 + 0.5 * Math.Sin(2 * Math.PI * 31 * t);
            var spark = shimmer.BandPass(random.Signed(), 5200 + 2400 * t, 2.5)
                * flicker * Envelope.Strike(t - 0.02, 0.06, 0.12);
            sound[i] = (float)(chime + 0.35 * spark);
        }
        return sound;
    }

    // A sine with a glint of inharmonic overtones that die faster than the note, as a struck bell's do.
    private static double Bell(double t, double frequency)
    {
        if (t < 0)
        {
            return 0;
        }
        var glide = frequency * (1 + 0.02 * (1 - Math.Exp(-t / 0.03)));
        var body = Math.Sin(2 * Math.PI * glide * t);
        var overtones = 0.3 * Math.Sin(2 * Math.PI * 2.01 * glide * t) * Math.Exp(-t / 0.07)
            + 0.12 * Math.Sin(2 * Math.PI * 3.03 * glide * t) * Math.Exp(-t / 0.04);
        return (body + overtones) * Envelope.Strike(t, 0.004, 0.13);
    }
}
