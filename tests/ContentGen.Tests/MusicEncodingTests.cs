/*
 * Encodes audio as QOA, decodes it again through raylib and compares the samples with what went
 * in. One test takes a rendered track and judges noise, loudness and the loop's joint; the other
 * takes short tones whose lengths do not fill a slice or frame. Both go through Decode, which
 * needs a real file and so uses the temporary folder.
 */
using ContentGen.Files;
using ContentGen.Music;
using Raylib_cs;

namespace ContentGen.Tests;

// The music ships compressed: decoded by the sound library the game plays it with, it must sound as the rendered
// loop does, as loud, with no click where the loop joins, and with the same length.
public sealed class MusicEncodingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("glowpath-qoa-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_track_decoded_by_the_sound_library_keeps_its_loudness_waveform_and_seam()
    {
        var loop = TrackRenderer.Render(TrackCatalogue.Tracks[0]);
        // The rendered samples take the same 16-bit rounding as a WAV would, so that this rounding
        // is not counted as the encoder's noise.
        var original = new[] { loop.Left, loop.Right }.Select(c => c.Select(s => WavWriter.ToPcm(s) / 32768f).ToArray()).ToArray();

        var decoded = Decode(QoaWriter.Encode(MusicTrack.SampleRate, looped: true, loop.Left, loop.Right), 2);

        for (var channel = 0; channel < 2; channel++)
        {
            var (before, after) = (original[channel], decoded[channel]);
            Assert.Equal(before.Length, after.Length);
            // The noise is whatever is left after subtracting the original sample by sample, so a
            // shift in time would count as noise too.
            var noise = Rms(before.Zip(after, (a, b) => a - b).ToArray());
            // 30 dB means the signal is about 32 times as strong as the noise.
            Assert.True(Decibels(Rms(before) / noise) > 30, $"signal to noise {Decibels(Rms(before) / noise):F1} dB");
            // A tenth of a decibel is about 1.2 percent in amplitude, either way.
            Assert.InRange(Decibels(Rms(after) / Rms(before)), -0.1, 0.1);
            // Round the loop: the step from the last sample to the first is no larger than the steps around it.
            var typical = after.Zip(after.Skip(1), (a, b) => Math.Abs(b - a)).Average();
            var seam = Math.Abs(after[0] - after[^1]);
            // The original's own step at the joint is allowed for, plus twice the average step
            // between neighbouring samples.
            Assert.True(seam < Math.Abs(before[0] - before[^1]) + 2 * typical, $"seam step {seam}, typical {typical}");
        }
    }

    /// <summary>
    /// One sample alone, one past a full slice, and seven past a full frame in stereo.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, QoaWriter.SliceLength + 1)]
    [InlineData(2, QoaWriter.FrameLength + 7)]
    public void Short_and_ragged_lengths_decode_sample_for_sample_in_length(int channels, int samples)
    {
        // Each channel has its own pitch, so mixed-up channels would show in the longer stereo
        // case.
        var tone = Enumerable.Range(0, channels)
            .Select(c => Enumerable.Range(0, samples).Select(i => 0.4f * MathF.Sin(i * (0.05f + c * 0.03f))).ToArray())
            .ToArray();

        var decoded = Decode(QoaWriter.Encode(8000, looped: false, tone), channels);

        for (var channel = 0; channel < channels; channel++)
        {
            Assert.Equal(samples, decoded[channel].Length);
            Assert.All(tone[channel].Zip(decoded[channel]), pair => Assert.InRange(pair.First - pair.Second, -0.05f, 0.05f));
        }
    }

    private unsafe float[][] Decode(byte[] file, int channels)
    {
        // raylib picks its decoder by the file extension, so .qoa matters.
        var path = Path.Combine(_folder, $"{Guid.NewGuid()}.qoa");
        File.WriteAllBytes(path, file);
        var wave = Raylib.LoadWave(path);
        Assert.Equal((uint)channels, wave.Channels);
        var samples = Raylib.LoadWaveSamples(wave);
        try
        {
            // The count is used as frames, samples per channel; the buffer interleaves the
            // channels, so channel c of frame i is at i * channels + c.
            var frames = (int)wave.SampleCount;
            // ToArray copies everything into managed arrays before the finally block frees the
            // native buffers; a lazy sequence would read freed memory.
            return Enumerable.Range(0, channels)
                .Select(c => Enumerable.Range(0, frames).Select(i => samples[i * channels + c]).ToArray())
                .ToArray();
        }
        finally
        {
            Raylib.UnloadWaveSamples(samples);
            Raylib.UnloadWave(wave);
        }
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>
    /// The factor 20 is for amplitude ratios: 10 gives 20 dB, and equal levels give 0.
    /// </summary>
    private static double Decibels(double ratio) => 20 * Math.Log10(ratio);
}
