using ContentGen.Synth;
using static ContentGen.Sounds.SoundCatalogue;

namespace ContentGen.Sounds;

/// <summary>An interface click: a short high blip with a breath of noise on its front edge.</summary>
internal static class ClickSound
{
    public static float[] Render()
    {
        var sound = Samples(0.04);
        var random = new SeededRandom(303);
        var edge = new Filter(SampleRate);
        var blip = new Oscillator(Waveform.Sine, SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Time(i);
            var tone = blip.Next(1900 - 500 * t / 0.04) * Envelope.Strike(t, 0.0005, 0.006);
            var tick = edge.HighPass(random.Signed(), 3000) * Envelope.Strike(t, 0.0002, 0.0015);
            sound[i] = (float)(tone + 0.4 * tick);
        }
        return sound;
    }
}
