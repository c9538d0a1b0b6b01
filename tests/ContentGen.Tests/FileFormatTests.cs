/*
 * Tests the content generator's file writers at the level of bytes: the CRC, PNG, WAV and ICO. PNG
 * is checked by a round trip through the reader, WAV by reading header fields and samples at their
 * fixed offsets, and ICO by following its directory to the embedded PNGs. Input is built in
 * memory, so nothing touches the disk.
 */
using System.Buffers.Binary;
using ContentGen.Files;
using PngFiles;

namespace ContentGen.Tests;

public class FileFormatTests
{
    /// <summary>
    /// The published check value for CRC-32 is the checksum of the nine ASCII digits.
    /// </summary>
    [Fact]
    public void Crc32MatchesTheStandardCheckValue() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 9)]
    [InlineData(64, 1)]
    public void PngReadsBackPixelForPixel(int width, int height)
    {
        // A fixed seed gives the same pixels at each run, so a failure can be repeated.
        var random = new SeededRandom(5);
        // Half noise, half smooth ramps, so every row filter gets picked somewhere.
        var pixels = Enumerable.Range(0, width * height * 4)
            .Select(i => (byte)(i % 8 < 4 ? random.Below(256) : i / 4 % 251))
            .ToArray();

        var (readWidth, readHeight, readPixels) = PngReader.Decode(PngWriter.Encode(width, height, pixels));

        Assert.Equal((width, height), (readWidth, readHeight));
        Assert.Equal(pixels, readPixels);
    }

    /// <summary>
    /// A 2x2 RGBA picture needs 16 bytes; this is one short.
    /// </summary>
    [Fact]
    public void PngRefusesPixelsThatDoNotFitTheSize() =>
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[15]));

    [Theory]
    [InlineData(1, 44100, 10)]
    [InlineData(2, 22050, 7)]
    public void WavHeaderStatesTheFormatAndLengths(int channels, int sampleRate, int frames)
    {
        var file = WavWriter.Encode(sampleRate, Enumerable.Range(0, channels).Select(_ => new float[frames]).ToArray());
        var span = file.AsSpan();

        Assert.Equal("RIFF"u8.ToArray(), file[..4]);
        // The RIFF length leaves out the tag and the length field itself, 8 bytes together.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt "u8.ToArray(), file[8..16]);
        // Format 1 is plain PCM.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(sampleRate, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes a second at two bytes a sample: 22050 * 2 channels * 2 = 88200.
        Assert.Equal(sampleRate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data"u8.ToArray(), file[36..40]);
        Assert.Equal(frames * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // The header takes 44 bytes: with 2 channels and 7 frames the file has 44 + 28 = 72.
        Assert.Equal(44 + frames * channels * 2, file.Length);
    }

    [Fact]
    public void WavInterleavesChannelsAndClampsOutOfRangeSamples()
    {
        var file = WavWriter.Encode(8000, [0.5f, 2f], [-0.5f, -2f]);
        var samples = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * i))).ToArray();

        // Samples alternate between the channels, frame by frame: 0.5, -0.5, then 2 and -2, which
        // are clamped to full scale. That is 32767 on both sides, so -32768 is not expected.
        Assert.Equal(new short[] { 16384, -16384, 32767, -32767 }, samples);
    }

    [Fact]
    public void WavRefusesChannelsOfDifferentLengths() =>
        Assert.Throws<ArgumentException>(() => WavWriter.Encode(8000, new float[3], new float[4]));

    [Fact]
    public void IcoListsEverySizeAsAPngOfThatSizeAtItsOffset()
    {
        var file = IcoWriter.Encode(64, Enumerable.Repeat((byte)200, 64 * 64 * 4).ToArray());
        var span = file.AsSpan();

        // The icon header holds a reserved 0, type 1 for icons and the number of pictures.
        Assert.Equal((0, 1, IcoWriter.Sizes.Length), (BinaryPrimitives.ReadUInt16LittleEndian(span),
            BinaryPrimitives.ReadUInt16LittleEndian(span[2..]), BinaryPrimitives.ReadUInt16LittleEndian(span[4..])));
        for (var i = 0; i < IcoWriter.Sizes.Length; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the second starts at 22. Within an
            // entry the picture's length is at 8 and its offset from the start of the file at 12.
            var entry = span[(6 + 16 * i)..];
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            var (width, height, _) = PngReader.Decode(file[offset..(offset + length)]);
            Assert.Equal((IcoWriter.Sizes[i], IcoWriter.Sizes[i]), (width, height));
            // The width has a single byte, in which 256 is written as 0; the remainder gives that
            // and leaves smaller sizes alone.
            Assert.Equal(IcoWriter.Sizes[i] % 256, entry[0]);
        }
    }

    [Fact]
    public void IconScalingAveragesCoverageAndLendsNoColourFromClearPixels()
    {
        // 4x4: the left half clear black, the right half opaque orange; scaled to 2x2 and to 3x3.
        var pixels = Enumerable.Range(0, 16).SelectMany(i => i % 4 < 2 ? new byte[] { 0, 0, 0, 0 } : [255, 128, 0, 255]).ToArray();

        var half = IcoWriter.Scaled(pixels, 4, 2);
        var third = IcoWriter.Scaled(pixels, 4, 3);

        // The first row only: a wholly clear pixel comes out white with alpha 0, and the orange
        // one is unchanged.
        Assert.Equal(new byte[] { 255, 255, 255, 0, 255, 128, 0, 255 }, half[..8]);
        // The middle column covers a third of a pixel on each side of the edge: half covered, in the opaque colour.
        Assert.Equal(new byte[] { 255, 128, 0 }, third[4..7]);
        // Each target pixel spans 4/3 source pixels; the middle one runs from 1.33 to 2.67, half
        // of it opaque. Half of 255 is 127.5, so either rounding passes.
        Assert.InRange(third[7], 127, 128);
    }
}
