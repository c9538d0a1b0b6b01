using System.Buffers.Binary;
using PngFiles;

namespace ContentGen.Files;

/// <summary>Writes a Windows icon file: a directory of sizes, each a PNG image (as Windows reads them since Vista),
/// scaled down from one square RGBA picture.</summary>
internal static class IcoWriter
{
    private const int DirectorySize = 6;
    private const int EntrySize = 16;

    /// <summary>Explorer's lists and title bars (16, 24, 32), its icon view (48) and its large view (256).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 256];

    public static byte[] Encode(int size, byte[] rgba)
    {
        var images = Sizes.Select(target => PngWriter.Encode(target, target, Scaled(rgba, size, target))).ToArray();
        var file = new byte[DirectorySize + EntrySize * images.Length + images.Sum(i => i.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        var offset = DirectorySize + EntrySize * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var entry = span[(DirectorySize + EntrySize * i)..];
            entry[0] = entry[1] = (byte)(Sizes[i] % 256); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return file;
    }

    /// <summary>Each target pixel is the area-weighted mean of the source pixels it covers, in premultiplied
    /// alpha, so clear pixels lend no colour to the edge.</summary>
    public static byte[] Scaled(byte[] rgba, int size, int target)
    {
        var scale = (double)size / target;
        var result = new byte[target * target * 4];
        Span<double> sum = stackalloc double[4];
        for (var ty = 0; ty < target; ty++)
        {
            for (var tx = 0; tx < target; tx++)
            {
                sum.Clear();
                for (var sy = (int)(ty * scale); sy < Math.Ceiling((ty + 1) * scale); sy++)
                {
                    var height = Math.Min(sy + 1, (ty + 1) * scale) - Math.Max(sy, ty * scale);
                    for (var sx = (int)(tx * scale); sx < Math.Ceiling((tx + 1) * scale); sx++)
                    {
                        var weight = height * (Math.Min(sx + 1, (tx + 1) * scale) - Math.Max(sx, tx * scale));
                        var pixel = (sy * size + sx) * 4;
                        var alpha = rgba[pixel + 3] / 255.0;
                        for (var c = 0; c < 3; c++)
                        {
                            sum[c] += weight * alpha * rgba[pixel + c];
                        }
                        sum[3] += weight * alpha;
                    }
                }
                var at = (ty * target + tx) * 4;
                var coverage = sum[3] / (scale * scale);
                for (var c = 0; c < 3; c++)
                {
                    result[at + c] = sum[3] > 0 ? (byte)Math.Round(Math.Clamp(sum[c] / sum[3], 0, 255)) : (byte)255;
                }
                result[at + 3] = (byte)Math.Round(coverage * 255);
            }
        }
        return result;
    }
}
