/*
 * Mixes a sine of dropping pitch with low-passed noise that dies sooner, and returns the raw
 * buffer, which SoundCatalogue.RenderMastered can fade and level.
 */
using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>The charge striking a wall: a soft, rounded tick that falls in pitch.</summary>
internal static class CollideSound
{
    public static float[] Render()
    {
        var sound = Samples(0.06);
        var random = new SeededRandom(808);
        var dull = new Filter(SampleRate);
        var knock = new Oscillator(Waveform.Sine, SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            // Starts at 460 Hz and settles towards 300 Hz; after 10 ms it is at about 359 Hz.
            var tone = knock.Next(300 + 160 * Math.Exp(-t / 0.01)) * Envelope.Strike(t, 0.0008, 0.012);
            var tap = dull.LowPass(random.Signed(), 2200) * Envelope.Strike(t, 0.0003, 0.003);
            sound[i] = (float)(tone + 0.6 * tap);
        }
        return sound;
    }
}
