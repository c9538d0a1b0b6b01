/*
 * Builds a whole WAV file in memory: the sizes are worked out first, one array of exactly that
 * length is allocated, the 44-byte header is filled in at fixed offsets and the samples follow
 * frame by frame. Multi-byte numbers are little-endian, as the format demands.
 */
using System.Buffers.Binary;

namespace ContentGen.Files;

/// <summary>Writes 16-bit PCM WAV files: a RIFF header, a "fmt " chunk and the interleaved samples.</summary>
internal static class WavWriter
{
    private const int HeaderSize = 44;
    private const int BytesPerSample = 2;

    /// <param name="channels">One array per channel, all the same length, samples in -1..1.</param>
    public static byte[] Encode(int sampleRate, params float[][] channels)
    {
        // The count is tested first because channels[0] does not exist without it. Channels of
        // length zero pass and give a bare header.
        if (channels.Length == 0 || channels.Any(c => c.Length != channels[0].Length))
        {
            throw new ArgumentException("Every channel needs the same number of samples.", nameof(channels));
        }
        var frames = channels[0].Length;
        var blockAlign = channels.Length * BytesPerSample;
        var dataSize = frames * blockAlign;
        var file = new byte[HeaderSize + dataSize];
        var span = file.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and the size field itself, hence 8 less than the file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: two channels at 22050 Hz give 22050 * 4 = 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        var offset = HeaderSize;
        for (var i = 0; i < frames; i++)
        {
            foreach (var channel in channels)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], ToPcm(channel[i]));
                offset += BytesPerSample;
            }
        }
        return file;
    }

    /// <summary>
    /// Out-of-range samples are clamped, so they cannot wrap round to the opposite sign. Scaling by
    /// 32767 keeps both sides symmetrical: -1 becomes -32767, and 0.5 gives 16383.5, which rounds
    /// to 16384.
    /// </summary>
    internal static short ToPcm(float sample) =>
        (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue, MidpointRounding.AwayFromZero);
}
