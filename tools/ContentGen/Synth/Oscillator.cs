namespace ContentGen.Synth;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
}

/// <summary>A phase accumulator, so the pitch can glide without the waveform jumping.</summary>
internal sealed class Oscillator(Waveform waveform, int sampleRate, double startPhase = 0)
{
    private double _phase = startPhase;

    public float Next(double frequency)
    {
        var step = frequency / sampleRate;
        var value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * _phase),
            Waveform.Triangle => 1 - 4 * Math.Abs(_phase - 0.5),
            _ => 2 * _phase - 1 - PolyBlep(_phase, step),
        };
        _phase += step;
        _phase -= Math.Floor(_phase);
        return (float)value;
    }

    // Rounds off the saw's jump so its upper harmonics do not fold back as harsh aliases.
    private static double PolyBlep(double phase, double step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
