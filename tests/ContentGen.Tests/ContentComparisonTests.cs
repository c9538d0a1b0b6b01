/*
 * Checks the comparison of freshly made content with the committed copy: pictures are compared by
 * their pixels, the sound file by its bytes. Each test fills two temporary folders through Write
 * and compares the list of differences. UnfilteredPng and Chunk build a PNG by hand, so that one
 * picture can be had in two different encodings.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PngFiles;

namespace ContentGen.Tests;

public sealed class ContentComparisonTests : IDisposable
{
    /// <summary>
    /// Sixteen bytes are four RGBA pixels, which fit both a 2x2 and a 4x1 picture.
    /// </summary>
    private static readonly byte[] Pixels = [10, 20, 30, 255, 40, 50, 60, 128, 70, 80, 90, 0, 1, 2, 3, 4];

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's files.
    /// </summary>
    private readonly string _made = Directory.CreateTempSubdirectory("glowpath-made-").FullName;
    private readonly string _committed = Directory.CreateTempSubdirectory("glowpath-committed-").FullName;

    public void Dispose()
    {
        Directory.Delete(_made, true);
        Directory.Delete(_committed, true);
    }

    [Fact]
    public void SamePixelsPackedByAnotherCompressorAgree()
    {
        // The files must differ as bytes, or the empty result below would prove nothing about
        // comparing pixels.
        var ours = PngWriter.Encode(2, 2, Pixels);
        var theirs = UnfilteredPng(2, 2, Pixels);
        Assert.NotEqual(ours, theirs);
        Write(_made, "Textures/a.png", ours);
        Write(_committed, "Textures/a.png", theirs);

        Assert.Empty(ContentComparison.Differences(_made, _committed));
    }

    [Fact]
    public void EveryKindOfDifferenceIsNamedByItsFile()
    {
        var changed = (byte[])Pixels.Clone();
        // Byte 7 is the alpha of pixel 1 (7 / 4 = 1, remainder 3), hence (1, 0) in the expected
        // text; a change of one step is enough.
        changed[7] = 127;
        Write(_made, "a.png", PngWriter.Encode(2, 2, Pixels));
        Write(_committed, "a.png", PngWriter.Encode(2, 2, changed));
        // The same bytes in another shape, so only the size can tell the two apart.
        Write(_made, "wide.png", PngWriter.Encode(4, 1, Pixels));
        Write(_committed, "wide.png", PngWriter.Encode(2, 2, Pixels));
        Write(_made, "broken.png", [1, 2, 3]);
        Write(_committed, "broken.png", PngWriter.Encode(2, 2, Pixels));
        Write(_made, "Sounds/hit.wav", [1, 2, 3]);
        Write(_committed, "Sounds/hit.wav", [1, 2, 4]);
        Write(_made, "new.png", PngWriter.Encode(2, 2, Pixels));
        Write(_committed, "old.png", PngWriter.Encode(2, 2, Pixels));

        // The order counts too: files found on one side come first, then the shared ones in
        // ordinal order, where the capital S sorts before a.
        Assert.Equal(
        [
            "new.png: made but not committed",
            "old.png: committed but no longer made",
            "Sounds/hit.wav: the bytes differ",
            "a.png: the pixels differ, first at (1, 0)",
            "broken.png: cannot be decoded (Not a PNG file.)",
            "wide.png: made 4x1, committed 2x2",
        ], ContentComparison.Differences(_made, _committed));
    }

    private static void Write(string folder, string file, byte[] bytes)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    // The same pixels as another encoder might write them: no row filters, the fastest compression.
    private static byte[] UnfilteredPng(int width, int height, byte[] rgba)
    {
        var rows = new MemoryStream();
        // The stream must be closed before rows is read, since closing writes the last block and
        // the checksum; leaveOpen keeps rows usable.
        using (var zlib = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // Each PNG row opens with its filter type, and 0 means none.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }
        // Width, height, then 8 bits a channel and colour type 6 (RGBA); the last three bytes stay
        // 0: standard compression and filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", rows.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        // A chunk's checksum covers its type and data but not its length, so those two are joined
        // first.
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        var number = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Compute(typed));
        file.Write(number);
    }
}
