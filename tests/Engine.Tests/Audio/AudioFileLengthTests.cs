/*
 * Checks the length in seconds that AudioFileLength.TryRead finds in WAV, Ogg Vorbis and QOA
 * files, and that unreadable or missing files are refused. Most tests build a file's bytes in
 * memory, save them through Write and read them back by path. Wave goes through the engine's own
 * WaveFile, while OggPage and Identification set only a few header fields and leave the rest zero.
 * One test goes further and loads the files as clips through a world whose content root is the
 * same temporary folder.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioFileLengthTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder and
    /// names such as "tone.wav" can be reused.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder.Path, name);
        // The name may hold folders, as "Music/Theme.ogg" does, and WriteAllBytes does not create
        // them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// The sample count covers all channels together: 44100 samples in 2 channels at 22050 Hz are
    /// 22050 a channel, so 1 second. The samples are all zero, since only their number matters
    /// here.
    /// </summary>
    internal static byte[] Wave(int sampleCount, int channels, int rate)
    {
        var bytes = new byte[WaveFile.SizeFor(sampleCount)];
        WaveFile.Write(bytes, new short[sampleCount], channels, rate);
        return bytes;
    }

    [Theory]
    [InlineData(44100, 1, 44100, 1f)]
    [InlineData(44100, 2, 22050, 1f)]
    [InlineData(48000 * 2 * 3, 2, 48000, 3f)]
    [InlineData(0, 1, 8000, 0f)]
    public void A_written_wave_reads_back_its_length(int samples, int channels, int rate, float seconds)
    {
        var path = Write("tone.wav", Wave(samples, channels, rate));
        Assert.True(AudioFileLength.TryRead(path, out var length));
        Assert.Equal(seconds, length, 4);
    }

    [Fact]
    public void Chunks_before_the_data_are_skipped_with_their_padding()
    {
        var plain = Wave(8000, 1, 8000);
        // An odd-sized "LIST" chunk between "fmt " and "data" carries one pad byte.
        var list = new byte[8 + 3 + 1];
        "LIST"u8.CopyTo(list);
        BinaryPrimitives.WriteInt32LittleEndian(list.AsSpan(4), 3);
        // The first 36 bytes are the 12-byte RIFF header and the 24-byte "fmt " chunk, so the new
        // chunk lands just before "data". It takes 12 bytes (8 of header, 3 of body, 1 of
        // padding); a reader that stepped over 11 would look for the next chunk id one byte early.
        var bytes = plain[..36].Concat(list).Concat(plain[36..]).ToArray();
        Assert.True(AudioFileLength.TryRead(Write("tagged.wav", bytes), out var length));
        Assert.Equal(1f, length, 4);
    }

    [Fact]
    public void A_data_size_past_the_end_of_the_file_is_cut_to_what_is_there()
    {
        var bytes = Wave(8000, 1, 8000);
        // Offset 40 is the size field of the "data" chunk, which starts at 36 with its four-letter
        // id. The 16000 bytes really there are 8000 mono 16-bit samples, still 1 second at 8000
        // Hz.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), int.MaxValue);
        Assert.True(AudioFileLength.TryRead(Write("streamed.wav", bytes), out var length));
        Assert.Equal(1f, length, 4);
    }

    [Fact]
    public void An_ogg_vorbis_length_is_the_last_granule_over_the_sample_rate()
    {
        var first = OggPage(granule: 0, Identification(sampleRate: 22050));
        var middle = OggPage(granule: 22050, new byte[40]);
        // 55125 / 22050 = 2.5 seconds; stopping at the middle page would give 1 second.
        var last = OggPage(granule: 55125, new byte[40]);
        var path = Write("track.ogg", first.Concat(middle).Concat(last).ToArray());
        Assert.True(AudioFileLength.TryRead(path, out var length));
        Assert.Equal(2.5f, length, 4);
    }

    [Fact]
    public void A_qoa_length_is_its_samples_over_the_first_frames_sample_rate()
    {
        // "qoaf", 55125 samples a channel, then a frame header: 2 channels at 22050 Hz (the frame's body left out).
        byte[] header = [.. "qoaf"u8, 0, 0, 0xD7, 0x55, 2, 0, 0x56, 0x22, 0, 0, 0, 0];
        // QOA numbers are big-endian: 0x0000D755 is 55125 and the three-byte 0x005622 is 22050,
        // which makes 2.5 seconds.
        Assert.True(AudioFileLength.TryRead(Write("track.qoa", header), out var length));
        Assert.Equal(2.5f, length, 4);
    }

    [Theory]
    [InlineData("empty.wav", "")]
    [InlineData("text.wav", "RIFF....WAVEjunk")]
    [InlineData("text.ogg", "OggS but nothing else of a vorbis stream")]
    [InlineData("short.qoa", "qoaf")]
    [InlineData("other.qoa", "RIFF....WAVEjunk")]
    [InlineData("tone.mp3", "ID3")]
    public void Files_that_are_not_readable_sound_are_refused(string name, string content)
    {
        var path = Write(name, System.Text.Encoding.ASCII.GetBytes(content));
        Assert.False(AudioFileLength.TryRead(path, out _));
        // The clip loader must turn the same file down with null rather than hand out a clip
        // without a usable length.
        Assert.Null(new SilentAudio(new Engine.Timing.ManualClock()).LoadClip(path));
    }

    [Fact]
    public void Sound_files_load_as_clips_by_resource_path()
    {
        Write("Music/Theme.ogg", OggPage(0, Identification(44100)).Concat(OggPage(44100 * 3, new byte[8])).ToArray());
        Write("Sounds/Click.wav", Wave(4000, 1, 8000));
        var world = TestWorld.Create(contentRoot: _folder.Path);
        // Resources are asked for without an extension, so the lookup has to find both the .ogg
        // and the .wav file by itself.
        Assert.Equal(3f, world.Resources.Load<AudioClip>("Music/Theme")!.Length, 4);
        Assert.Equal(0.5f, world.Resources.Load<AudioClip>("Sounds/Click")!.Length, 4);
        Assert.Null(world.Resources.Load<AudioClip>("Sounds/Missing"));
    }

    [Fact]
    public void A_missing_file_is_refused()
    {
        Assert.False(AudioFileLength.TryRead(Path.Combine(_folder.Path, "nothing.ogg"), out _));
    }

    /// <summary>
    /// Lays out a Vorbis identification header: packet type 1, "vorbis", a four-byte version left
    /// at 0, the channel count at 11 and the sample rate at 12.
    /// </summary>
    private static byte[] Identification(int sampleRate)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(12), sampleRate);
        return packet;
    }

    /// <summary>
    /// Wraps one packet in one Ogg page: a 27-byte header with the granule at 6 and the segment
    /// count at 26, then a single segment length at 27. One segment can end a packet of at most 254
    /// bytes, so keep packets below 255.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }
}
