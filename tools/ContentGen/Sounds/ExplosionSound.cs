using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>The charge bursting: a low thump, a darkening rumble and sparse crackles that thin out.</summary>
internal static class ExplosionSound
{
    public static float[] Render()
    {
        var sound = Samples(0.6);
        var random = new SeededRandom(404);
        var rumble = new Filter(SampleRate);
        var crackleBand = new Filter(SampleRate);
        var thump = new Oscillator(Waveform.Sine, SampleRate);
        var crackle = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            var low = thump.Next(40 + 90 * Math.Exp(-t / 0.06)) * Envelope.Strike(t, 0.002, 0.13);
            var roar = rumble.LowPass(random.Signed(), 250 + 3200 * Math.Exp(-t / 0.07)) * Envelope.Strike(t, 0.004, 0.16);

            // Each crackle is a spike that rings briefly in the band filter; they grow rarer as the burst dies.
            crackle *= 0.995;
            if (random.Next() < 0.004 * Math.Exp(-t / 0.2))
            {
                crackle = random.Range(0.4, 1) * (random.Next() < 0.5 ? -1 : 1);
            }
            var crack = crackleBand.BandPass(crackle, 2400, 1.5);
            sound[i] = Mastering.SoftClip((float)(1.1 * low + 0.8 * roar + 0.9 * crack));
        }
        return sound;
    }
}
