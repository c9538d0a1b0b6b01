/*
 * Builds the WAV image in a buffer the caller owns: a fixed 44-byte header, then the samples. The
 * caller sizes the buffer with SizeFor before calling Write, while LengthOf works out a duration
 * from the same counts without needing an image.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Writes 16-bit PCM as a WAV file image, the one format every sound backend reads from memory.</summary>
public static class WaveFile
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    private const int HeaderSize = 44;

    public static int SizeFor(int sampleCount) => HeaderSize + sampleCount * sizeof(short);

    /// <summary>Seconds that interleaved samples last.</summary>
    public static float LengthOf(int sampleCount, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // Samples are counted over all channels, so 5 stereo samples make 2 whole frames and the
        // odd one is not counted.
        return (float)((double)(sampleCount / channels) / sampleRate);
    }

    public static void Write(Span<byte> destination, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var dataSize = samples.Length * sizeof(short);
        // A larger buffer is accepted, and the bytes past the samples are left as they were.
        if (destination.Length < HeaderSize + dataSize)
        {
            throw new ArgumentException("The destination is too small for the samples.", nameof(destination));
        }
        var blockAlign = channels * sizeof(short);
        "RIFF"u8.CopyTo(destination);
        // The RIFF size leaves out its own tag and size field, 8 bytes, hence 36 rather than 44.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(destination[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        // Format 1 is uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 4 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataSize);
        var body = destination[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Written value by value so the bytes are little-endian whatever the machine's own
            // order.
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], samples[i]);
        }
    }
}
