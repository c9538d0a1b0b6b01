/*
 * Turns a PNG file held in memory into its size and RGBA bytes, rows from the top. Decode walks
 * the chunks, gathers the compressed data and inflates it in one go; Unfilter then rebuilds the
 * pixels row by row. The Paeth predictor is the writer's own, so both sides predict alike.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PngFiles;

/// <summary>Decodes the PNGs the writer makes (8-bit RGBA, not interlaced, one IDAT or more), checking every chunk's
/// CRC; anything else is refused with <see cref="InvalidDataException"/>.</summary>
public static class PngReader
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }
        var chunks = new List<string>();
        var packed = new MemoryStream();
        int width = 0, height = 0;
        for (var at = Signature.Length; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The CRC covers the four type bytes and the data but not the length field, hence the
            // start at at + 4 and the size length + 4.
            if (Crc32.Compute(file.AsSpan(at + 4, length + 4)) != stored)
            {
                throw new InvalidDataException($"The {type} chunk fails its CRC.");
            }
            chunks.Add(type);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // These are bit depth, colour type, compression, filter method and interlacing.
                // Comparing the whole rest of the data also forces the header to be exactly 13
                // bytes long.
                if (!data[8..].SequenceEqual((ReadOnlySpan<byte>)[8, 6, 0, 0, 0]))
                {
                    throw new InvalidDataException("Only 8-bit RGBA without interlacing is read.");
                }
            }
            else if (type == "IDAT")
            {
                // IDAT chunks are slices of a single zlib stream and may be cut anywhere, so they
                // are joined before inflating.
                packed.Write(data);
            }
            // Twelve bytes surround the data: length, type and CRC, four each. A header chunk at 8
            // with 13 bytes of data puts the next chunk at 33.
            at += 12 + length;
        }
        // Requiring IEND last catches a file cut off between two chunks. Other chunk types in
        // between are skipped once their CRC holds.
        if (chunks.Count < 2 || chunks[0] != "IHDR" || chunks[^1] != "IEND")
        {
            throw new InvalidDataException("The chunks must run from IHDR to IEND.");
        }
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        var stride = width * 4;
        // Each row carries one filter byte before its pixels: 2x3 pixels need 3 * (8 + 1) = 27
        // bytes.
        if (raw.Length != height * (stride + 1))
        {
            throw new InvalidDataException($"{raw.Length} bytes of pixels for {width}x{height}.");
        }
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                // Predictions use pixels already rebuilt, so rows must run downwards and bytes
                // left to right. Neighbours outside the picture count as 0.
                var left = i >= 4 ? pixels[y * stride + i - 4] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                var upLeft = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => PngWriter.Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Filter {filter}"),
                };
                // The sum wraps at 256, undoing the writer's subtraction: 9 stored with 250
                // predicted gives 259, which is 3.
                pixels[y * stride + i] = (byte)(raw[y * (stride + 1) + 1 + i] + predicted);
            }
        }
        return pixels;
    }
}
