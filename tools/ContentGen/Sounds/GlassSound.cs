/*
 * Draws the whole pattern of hits and rings first, then renders it sample by sample from those
 * fixed arrays. The hits shape one shared stream of high-passed noise, while the rings are sines
 * computed directly from their age. One random generator serves hit times, rings and noise in that
 * order, so changing either count alters what is drawn after it.
 */
using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>Glass shattering: a few sharp noise hits, each leaving high inharmonic rings that fade.</summary>
internal static class GlassSound
{
    private const int Hits = 6;
    private const int RingsPerHit = 4;

    private readonly record struct Ring(double Start, double Frequency, double Phase, double Decay, double Level);

    public static float[] Render()
    {
        var sound = Samples(0.5);
        var random = new SeededRandom(505);
        // ToArray makes the draws happen once; a lazy query would draw new times on each pass.
        // Sorting makes h the order in time, so later hits are the weaker ones.
        var hitTimes = Enumerable.Range(0, Hits)
            .Select(h => h == 0 ? 0 : random.Range(0.01, 0.14))
            .Order()
            .ToArray();
        // Levels are divided by 1 + 0.4 * h, so rings of the last hit, h = 5, have a third of the
        // drawn level.
        var rings = hitTimes.SelectMany((start, h) => Enumerable.Range(0, RingsPerHit).Select(_ => new Ring(
            start,
            random.Range(2600, 7200),
            random.Next(),
            random.Range(0.04, 0.16),
            random.Range(0.15, 0.35) / (1 + 0.4 * h)))).ToArray();

        var crisp = new Filter(SampleRate);
        var soften = new Filter(SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            var hits = 0.0;
            for (var h = 0; h < hitTimes.Length; h++)
            {
                hits += Envelope.Strike(t - hitTimes[h], 0.0004, 0.007) / (1 + 0.5 * h);
            }
            var shards = crisp.HighPass(random.Signed(), 1800) * hits;
            var ringing = 0.0;
            foreach (var ring in rings)
            {
                var age = t - ring.Start;
                if (age >= 0)
                {
                    // Phase counts in cycles, so a ring may begin mid-wave; the envelope's 1 ms
                    // rise from 0 avoids a jump.
                    ringing += ring.Level * Math.Sin(2 * Math.PI * (ring.Frequency * age + ring.Phase))
                        * Envelope.Strike(age, 0.001, ring.Decay);
                }
            }
            // Takes the icy top off above 9 kHz so it sparkles without hurting.
            sound[i] = soften.LowPass(shards + ringing, 9000);
        }
        return sound;
    }
}
