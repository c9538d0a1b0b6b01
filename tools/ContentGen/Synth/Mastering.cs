namespace ContentGen.Synth;

/// <summary>The last steps before a sound is written: level, edges and gentle limiting.</summary>
internal static class Mastering
{
    /// <summary>-3 dBFS: room for the mixer when several effects sound at once.</summary>
    public const float PeakLevel = 0.708f;

    public static float Peak(params float[][] channels) =>
        channels.SelectMany(c => c).Select(Math.Abs).DefaultIfEmpty(0).Max();

    /// <summary>Scales every channel by one factor so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalise(float peak, params float[][] channels)
    {
        var loudest = Peak(channels);
        if (loudest <= 0)
        {
            return;
        }
        var gain = peak / loudest;
        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain;
            }
        }
    }

    /// <summary>Short fades at both ends: a sound that starts or stops away from zero clicks.</summary>
    public static void FadeEdges(float[] sound, int sampleRate, double fadeIn = 0.001, double fadeOut = 0.01)
    {
        var inLength = Math.Min(sound.Length, (int)(fadeIn * sampleRate));
        for (var i = 0; i < inLength; i++)
        {
            sound[i] *= (float)(1 - Envelope.SmoothFall((double)i / inLength));
        }
        var outLength = Math.Min(sound.Length, (int)(fadeOut * sampleRate));
        for (var i = 0; i < outLength; i++)
        {
            sound[sound.Length - 1 - i] *= (float)(1 - Envelope.SmoothFall((double)i / outLength));
        }
    }

    /// <summary>Rounds peaks off smoothly instead of clipping them.</summary>
    public static float SoftClip(float x) => MathF.Tanh(x);
}
