namespace ContentGen.Synth;

/// <summary>Amplitude shapes over time in seconds.</summary>
internal static class Envelope
{
    /// <summary>A linear attack into an exponential decay with time constant <paramref name="decay"/>.</summary>
    public static float Strike(double t, double attack, double decay)
    {
        if (t < 0)
        {
            return 0;
        }
        var rise = t < attack ? t / attack : 1;
        return (float)(rise * Math.Exp(-Math.Max(0, t - attack) / decay));
    }

    /// <summary>Attack, decay to a sustain level while the note is held for <paramref name="held"/> s, then release.</summary>
    public static float Adsr(double t, double held, double attack, double decay, double sustain, double release)
    {
        if (t < 0)
        {
            return 0;
        }
        double Level(double time) => time < attack
            ? time / attack
            : sustain + (1 - sustain) * Math.Exp(-(time - attack) / decay);
        if (t < held)
        {
            return (float)Level(t);
        }
        var afterRelease = (t - held) / release;
        return afterRelease >= 1 ? 0 : (float)(Level(held) * SmoothFall(afterRelease));
    }

    /// <summary>1 at 0 falling to 0 at 1 with flat ends, so nothing clicks.</summary>
    public static double SmoothFall(double x) => x <= 0 ? 1 : x >= 1 ? 0 : 0.5 + 0.5 * Math.Cos(Math.PI * x);

    /// <summary>0 outside 0..1, rising and falling smoothly inside with its peak at <paramref name="peak"/>.</summary>
    public static double Hump(double x, double peak) => x <= 0 || x >= 1
        ? 0
        : x < peak ? 1 - SmoothFall(x / peak) : SmoothFall((x - peak) / (1 - peak));
}
