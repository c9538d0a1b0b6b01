/*
 * Builds a complete PNG in memory from raw RGBA bytes. Encode checks the size and writes the
 * signature and three chunks, with all pixels in a single IDAT. Compress produces that chunk's
 * data, asking PickFilter to filter each row before it enters the zlib stream. PngReader calls
 * Paeth as well, so a change there affects decoding too.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PngFiles;

/// <summary>Writes 8-bit RGBA pictures as PNG, choosing a filter per row to keep the files small.</summary>
public static class PngWriter
{
    private const int BytesPerPixel = 4;
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="rgba">Rows from the top, four bytes per pixel, straight (not premultiplied) alpha.</param>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException($"Expected {width}x{height} RGBA pixels, got {rgba.Length} bytes.");
        }
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(width, height, rgba));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var stride = width * BytesPerPixel;
        using var packed = new MemoryStream();
        // The inner block closes the zlib stream before ToArray, because closing writes its last
        // bytes; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // Starts as zeros, which is what the format assumes above the first row.
            var previous = new byte[stride];
            var candidate = new byte[stride];
            var best = new byte[stride];
            for (var y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * stride, stride);
                // Besides returning the filter number, the call leaves the filtered row in best,
                // ready to be written after that number.
                var bestFilter = PickFilter(row, previous, candidate, best);
                zlib.WriteByte(bestFilter);
                zlib.Write(best);
                // Keep the unfiltered row here: a decoder predicts from rebuilt pixels, not from
                // filtered bytes.
                row.CopyTo(previous);
            }
        }
        return packed.ToArray();
    }

    // The usual heuristic: the filter whose output, read as signed bytes, has the smallest sum of magnitudes.
    private static byte PickFilter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, Span<byte> candidate, Span<byte> best)
    {
        byte bestFilter = 0;
        var bestScore = long.MaxValue;
        for (byte filter = 0; filter <= 4; filter++)
        {
            long score = 0;
            for (var i = 0; i < row.Length; i++)
            {
                var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
                var up = previous[i];
                var upLeft = i >= BytesPerPixel ? previous[i - BytesPerPixel] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    _ => Paeth(left, up, upLeft),
                };
                // The difference wraps to a byte: 3 minus a prediction of 250 is -247, stored as
                // 9.
                var value = (byte)(row[i] - predicted);
                candidate[i] = value;
                // Read as signed, 255 counts as 1, so small steps down cost as little as small
                // steps up. The widening to int matters for -128, whose magnitude does not fit an
                // sbyte.
                score += Math.Abs((int)(sbyte)value);
            }
            // The strict comparison lets the lower filter number win a tie. Filter 0 beats the
            // starting score, so best is filled even when no later filter improves on it.
            if (score < bestScore)
            {
                bestScore = score;
                bestFilter = filter;
                candidate.CopyTo(best);
            }
        }
        return bestFilter;
    }

    /// <summary>
    /// Returns the neighbour closest to left + up - upLeft. For 10, 20 and 12 the estimate is 18,
    /// the distances are 8, 2 and 6, and up wins. Ties must fall to left, then up, as the PNG
    /// format fixes, or other decoders would rebuild different pixels.
    /// </summary>
    internal static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return left;
        }
        return toUp <= toUpLeft ? up : upLeft;
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        // One buffer serves both the length and the checksum, so the length has to be written out
        // before the checksum overwrites it.
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // The checksum covers the type and the data, not the length.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Finish(Crc32.Append(Crc32.Append(Crc32.Start, type), data)));
        file.Write(number);
    }
}
