/*
 * Finds a sound's playing time from a few header fields, as a count of samples divided by the
 * sample rate. TryRead opens the file and picks a reader by extension; each reader checks the
 * format's own marker bytes, then moves through the one stream it was handed. A reader answers
 * null for content it does not accept, which TryRead turns into false, as it does a failed read.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads how long a WAV, OGG Vorbis or QOA file plays from its headers, without decoding the sound.</summary>
public static class AudioFileLength
{
    /// <summary>
    /// An Ogg page takes at most 27 + 255 + 255 * 255 = 65307 bytes, so a tail of 65536 has room
    /// for the whole last page, header included.
    /// </summary>
    private const int OggTailSearch = 64 * 1024;

    /// <summary>
    /// The extension's case does not matter, and an unknown one gives false with 0 seconds. True
    /// can also come with 0 seconds, for a file whose headers count no samples.
    /// </summary>
    public static bool TryRead(string path, out float seconds)
    {
        seconds = 0f;
        try
        {
            using var file = File.OpenRead(path);
            var length = Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".wav" => ReadWave(file),
                ".ogg" => ReadOggVorbis(file),
                ".qoa" => ReadQoa(file),
                _ => null,
            };
            seconds = length ?? 0f;
            return length is not null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static float? ReadWave(Stream file)
    {
        Span<byte> header = stackalloc byte[12];
        if (file.ReadAtLeast(header, 12, throwOnEndOfStream: false) < 12
            || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }
        int? sampleRate = null;
        int? blockAlign = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (file.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8) && size >= 16)
            {
                if (file.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16)
                {
                    return null;
                }
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
                // Only the rest of the chunk is left for the skip below; taking off an even number
                // keeps the padding right.
                size -= 16;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // Null fails these tests too, so a data chunk that comes before the format chunk
                // ends the read here, and the division below never meets a zero.
                if (sampleRate is not > 0 || blockAlign is not > 0)
                {
                    return null;
                }
                // Some writers leave the size at its maximum while streaming; the file's end is the real bound.
                var available = file.Length - file.Position;
                var dataSize = Math.Min(size, available);
                // Whole sample frames only: 176400 bytes at 4 bytes a frame are 44100 frames, 1
                // second at 44100 Hz.
                return (float)((double)(dataSize / blockAlign.Value) / sampleRate.Value);
            }
            // Chunks are padded to an even size.
            file.Seek((long)size + (size & 1), SeekOrigin.Current);
        }
        return null;
    }

    // "qoaf", the samples a channel (big-endian), then the first frame's header: channels, then a 24-bit sample rate.
    private static float? ReadQoa(Stream file)
    {
        Span<byte> header = stackalloc byte[12];
        if (file.ReadAtLeast(header, 12, throwOnEndOfStream: false) < 12 || !header[..4].SequenceEqual("qoaf"u8))
        {
            return null;
        }
        var samples = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        // Byte 8, the channel count, is passed over because samples are already counted per
        // channel. Bytes 00 AC 44 give 44100.
        var sampleRate = (header[9] << 16) | (header[10] << 8) | header[11];
        return sampleRate == 0 ? null : (float)((double)samples / sampleRate);
    }

    private static float? ReadOggVorbis(Stream file)
    {
        // First page: 27-byte header, segment table, then the identification packet with the sample rate.
        Span<byte> start = stackalloc byte[27 + 255 + 16];
        var read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        if (read < 28 || !start[..4].SequenceEqual("OggS"u8))
        {
            return null;
        }
        // Byte 26 counts the segment table's one-byte entries, so with one segment the packet
        // starts at 28.
        var packet = 27 + start[26];
        if (read < packet + 16 || start[packet] != 1 || !start.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            return null;
        }
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(start[(packet + 12)..]);
        if (sampleRate <= 0)
        {
            return null;
        }
        // The last page's granule position counts every sample of the stream.
        var tailLength = (int)Math.Min(file.Length, OggTailSearch);
        var tail = new byte[tailLength];
        file.Seek(-tailLength, SeekOrigin.End);
        file.ReadExactly(tail);
        var last = tail.AsSpan().LastIndexOf("OggS"u8);
        // The granule position fills bytes 6 to 13 of the page header, so all 14 must lie within
        // the tail.
        if (last < 0 || last + 14 > tail.Length)
        {
            return null;
        }
        var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6));
        return granule < 0 ? null : (float)((double)granule / sampleRate);
    }
}
