namespace ContentGen;

/// <summary>SplitMix64: the same numbers for the same seed on every machine and runtime, so content is reproducible.</summary>
internal sealed class SeededRandom(ulong seed)
{
    private ulong _state = seed;

    public ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1ul << 53));

    public double Range(double min, double max) => min + (max - min) * Next();

    public int Below(int count) => (int)(Next() * count);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Signed() => (float)(Next() * 2 - 1);
}
