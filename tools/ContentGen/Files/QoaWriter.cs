using System.Buffers.Binary;

namespace ContentGen.Files;

/// <summary>
/// Writes QOA ("Quite OK Audio") files, a lossy format of about 3.2 bits a sample that the sound library plays: a file
/// header, then frames of up to 256 slices a channel. A slice is 20 samples in 64 bits, a scale factor and 20 three-bit
/// residuals against a sign-sign LMS predictor whose state each frame header carries. Everything is big-endian.
/// </summary>
internal static class QoaWriter
{
    public const int SliceLength = 20;
    public const int SlicesPerFrame = 256;
    public const int FrameLength = SliceLength * SlicesPerFrame;

    /// <summary>The step of each of the 16 scale factors: round((s + 1) ^ 2.75).</summary>
    public static readonly int[] ScaleFactors = [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];

    /// <summary>What each three-bit residual stands for, in steps of its slice's scale factor.</summary>
    private static readonly double[] Steps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];

    /// <summary>Each residual's value at each scale factor, as a decoder adds it to the prediction.</summary>
    public static readonly int[][] Dequantised = ScaleFactors
        .Select(factor => Steps.Select(step => (int)Math.Round(factor * step, MidpointRounding.AwayFromZero)).ToArray())
        .ToArray();

    // Weights are written in 16 bits, and a predictor whose weights grow rings; a slice that lets them grow past this
    // power pays for it in the choice of its scale factor.
    private const long WeightPowerLimit = 1L << 30;

    /// <param name="channels">One array per channel, all the same length, samples in -1..1.</param>
    /// <param name="looped">The sound plays round and round: the predictor starts from its last samples, so the seam
    /// is coded as any other stretch is.</param>
    public static byte[] Encode(int sampleRate, bool looped, params float[][] channels)
    {
        if (channels.Length is 0 or > 8 || channels.Any(c => c.Length != channels[0].Length))
        {
            throw new ArgumentException("One to eight channels with the same number of samples.", nameof(channels));
        }
        var pcm = channels.Select(c => c.Select(WavWriter.ToPcm).ToArray()).ToArray();
        var samples = pcm[0].Length;
        var predictors = pcm.Select(c => Predictor.Starting(looped ? c : [])).ToArray();
        using var file = new MemoryStream();
        Span<byte> word = stackalloc byte[8];
        "qoaf"u8.CopyTo(word);
        BinaryPrimitives.WriteUInt32BigEndian(word[4..], (uint)samples);
        file.Write(word);
        for (var start = 0; start < samples; start += FrameLength)
        {
            var length = Math.Min(FrameLength, samples - start);
            var slices = (length + SliceLength - 1) / SliceLength;
            var size = 8 + 16 * channels.Length + 8 * slices * channels.Length;
            BinaryPrimitives.WriteUInt64BigEndian(word,
                ((ulong)channels.Length << 56) | ((ulong)sampleRate << 32) | ((ulong)length << 16) | (uint)size);
            file.Write(word);
            foreach (var predictor in predictors)
            {
                predictor.WriteState(file);
            }
            for (var slice = start; slice < start + length; slice += SliceLength)
            {
                for (var channel = 0; channel < channels.Length; channel++)
                {
                    var sliceLength = Math.Min(SliceLength, start + length - slice);
                    BinaryPrimitives.WriteUInt64BigEndian(word,
                        predictors[channel].EncodeSlice(pcm[channel].AsSpan(slice, sliceLength)));
                    file.Write(word);
                }
            }
        }
        return file.ToArray();
    }

    /// <summary>One channel's predictor: the last four samples and their weights (13 fraction bits).</summary>
    private sealed class Predictor
    {
        private int[] _history = new int[4];
        private int[] _weights = [0, 0, -(1 << 13), 1 << 14];

        public static Predictor Starting(short[] loop)
        {
            var predictor = new Predictor();
            for (var i = 0; i < 4 && loop.Length >= 4; i++)
            {
                predictor._history[i] = loop[loop.Length - 4 + i];
            }
            return predictor;
        }

        public void WriteState(Stream file)
        {
            // The decoder reads the state in 16 bits; from here on the encoder predicts with what it will read.
            Span<byte> state = stackalloc byte[16];
            for (var i = 0; i < 4; i++)
            {
                (_history[i], _weights[i]) = ((short)_history[i], (short)_weights[i]);
                BinaryPrimitives.WriteInt16BigEndian(state[(2 * i)..], (short)_history[i]);
                BinaryPrimitives.WriteInt16BigEndian(state[(8 + 2 * i)..], (short)_weights[i]);
            }
            file.Write(state);
        }

        /// <summary>Codes the samples with every scale factor and keeps the one that strays least.</summary>
        public ulong EncodeSlice(ReadOnlySpan<short> samples)
        {
            var best = (Error: long.MaxValue, Slice: 0UL, History: _history, Weights: _weights);
            for (var factor = 0; factor < ScaleFactors.Length; factor++)
            {
                var (history, weights) = ((int[])_history.Clone(), (int[])_weights.Clone());
                var slice = (ulong)factor;
                var error = 0L;
                foreach (var sample in samples)
                {
                    var predicted = Predict(history, weights);
                    var residual = Nearest(Dequantised[factor], sample - predicted);
                    var dequantised = Dequantised[factor][residual];
                    var decoded = Math.Clamp(predicted + dequantised, short.MinValue, short.MaxValue);
                    error += (long)(sample - decoded) * (sample - decoded);
                    Update(history, weights, decoded, dequantised);
                    slice = (slice << 3) | (uint)residual;
                }
                error += WeightPenalty(weights);
                if (error < best.Error)
                {
                    best = (error, slice << (3 * (SliceLength - samples.Length)), history, weights);
                }
            }
            (_history, _weights) = (best.History, best.Weights);
            return best.Slice;
        }

        // As the decoder computes it, in 32-bit integers.
        public static int Predict(int[] history, int[] weights) => unchecked(
            (history[0] * weights[0] + history[1] * weights[1] + history[2] * weights[2] + history[3] * weights[3]) >> 13);

        public static void Update(int[] history, int[] weights, int decoded, int dequantised)
        {
            var delta = dequantised >> 4;
            for (var i = 0; i < 4; i++)
            {
                weights[i] += history[i] < 0 ? -delta : delta;
            }
            (history[0], history[1], history[2], history[3]) = (history[1], history[2], history[3], decoded);
        }

        private static int Nearest(int[] values, int target)
        {
            var best = 0;
            for (var i = 1; i < values.Length; i++)
            {
                if (Math.Abs(values[i] - target) < Math.Abs(values[best] - target))
                {
                    best = i;
                }
            }
            return best;
        }

        private static long WeightPenalty(int[] weights)
        {
            var power = weights.Sum(w => (long)w * w);
            var excess = Math.Max(0L, power - WeightPowerLimit) >> 12;
            return excess * excess;
        }
    }
}
