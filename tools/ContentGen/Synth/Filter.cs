namespace ContentGen.Synth;

/// <summary>
/// A state-variable filter in the trapezoidal form: stays stable while its cutoff is swept every sample,
/// and gives low-, band- and high-pass outputs from one state.
/// </summary>
internal sealed class Filter(int sampleRate)
{
    private double _low;
    private double _band;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    /// <param name="resonance">Q: 0.5 is gentle, higher rings at the cutoff.</param>
    public Filter Run(double input, double cutoff, double resonance = 0.707)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
        var k = 1 / resonance;
        var a1 = 1 / (1 + g * (g + k));
        var v3 = input - _low;
        var v1 = a1 * _band + g * a1 * v3;
        var v2 = _low + g * v1;
        _band = 2 * v1 - _band;
        _low = 2 * v2 - _low;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
        return this;
    }

    public float LowPass(double input, double cutoff, double resonance = 0.707) => (float)Run(input, cutoff, resonance).Low;

    public float HighPass(double input, double cutoff, double resonance = 0.707) => (float)Run(input, cutoff, resonance).High;

    public float BandPass(double input, double cutoff, double resonance) => (float)Run(input, cutoff, resonance).Band;
}
