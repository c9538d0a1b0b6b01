using Engine.Audio;
using Engine.Diagnostics;
using Engine.Timing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Sound through Raylib. Every voice is a stream of its own, so each can loop, pause and seek alone and long
/// music is never decoded into memory whole. The streams are fed from a thread of their own, a few times for each
/// of their short buffers, so the sound plays on unbroken however slowly the frames come (a minimised window gets a
/// few a second); every call on a stream holds <see cref="_streams"/>, as the decoders are not safe to share.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    // Long enough for any device that still answers.
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    // Raylib's stream buffers hold about 1/15 s (two halves of 1/30 s): fed this often, a half is never empty.
    private static readonly TimeSpan FeedInterval = TimeSpan.FromMilliseconds(10);

    private readonly List<RaylibVoice> _voices = new();
    private readonly Log _log;
    private readonly Lock _streams = new();
    private readonly CancellationTokenSource _stopFeeding = new();
    private readonly Thread _feeder;

    private RaylibAudio(Log log)
    {
        _log = log;
        _feeder = new Thread(FeedStreams) { IsBackground = true, Name = "Sound streams" };
        _feeder.Start();
    }

    /// <summary>Opens the default sound device on another thread; without one the game still runs, silently.</summary>
    /// <remarks>Raylib's sound device is apart from its window, so it opens while the window is placed and the first
    /// scene is built. Not before the window: both load many shared libraries, which the loader does one at a time.
    /// </remarks>
    public static IAudioBackend OpenInBackground(IClock clock, Log log) =>
        new OpeningAudio(Task.Run(() => Open(clock, log)));

    private static IAudioBackend Open(IClock clock, Log log)
    {
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log.Warning("No sound device could be opened; the game runs without sound.");
            return new SilentAudio(clock);
        }
        return new RaylibAudio(log);
    }

    public AudioClip? LoadClip(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var source = new ClipSource(path, null);
        float length;
        lock (_streams)
        {
            if (source.Open() is not { } probe)
            {
                return null;
            }
            length = GetMusicTimeLength(probe);
            UnloadMusicStream(probe);
        }
        return new AudioClip(Path.GetFileNameWithoutExtension(path), length, source);
    }

    public AudioClip CreateClip(string name, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        // Raylib reads a memory stream in place while it plays, so the bytes must never move.
        var wave = GC.AllocateUninitializedArray<byte>(WaveFile.SizeFor(samples.Length), pinned: true);
        WaveFile.Write(wave, samples, channels, sampleRate);
        return new AudioClip(name, WaveFile.LengthOf(samples.Length, channels, sampleRate), new ClipSource(null, wave));
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        lock (_streams)
        {
            if (clip.Handle is not ClipSource source || source.Open() is not { } music)
            {
                throw new ArgumentException($"{clip} was not loaded by this sound device.", nameof(clip));
            }
            var voice = new RaylibVoice(clip, music, _streams, _voices.Remove);
            _voices.Add(voice);
            return voice;
        }
    }

    public float MasterVolume
    {
        get => GetMasterVolume();
        set => SetMasterVolume(Math.Clamp(value, 0f, 1f));
    }

    // The feeder thread keeps the streams full; a frame has nothing to add.
    public void Update()
    {
    }

    private void FeedStreams()
    {
        var stop = _stopFeeding.Token;
        while (!stop.WaitHandle.WaitOne(FeedInterval))
        {
            lock (_streams)
            {
                foreach (var voice in _voices)
                {
                    voice.Feed();
                }
            }
        }
    }

    public void Dispose()
    {
        _stopFeeding.Cancel();
        if (!_feeder.Join(CloseTimeout))
        {
            _log.Warning("The sound streams' feeder did not stop; the device closes without it.");
        }
        lock (_streams)
        {
            foreach (var voice in _voices.ToArray())
            {
                voice.Dispose();
            }
        }
        // A sound server that went away during the game leaves the sound library's thread waiting on it for ever,
        // and closing the device waits for that thread: the close gets a thread of its own and a time limit, so the
        // game still quits (everything is saved before this).
        var closing = Task.Factory.StartNew(CloseAudioDevice, TaskCreationOptions.LongRunning);
        if (!closing.Wait(CloseTimeout))
        {
            _log.Warning($"The sound device did not close within {CloseTimeout.TotalSeconds:0} s; the game quits without waiting for it.");
        }
    }

    /// <summary>Where a clip's sound comes from: a file, or a WAV image in pinned memory.</summary>
    private sealed class ClipSource(string? path, byte[]? wave)
    {
        public unsafe Music? Open()
        {
            Music music;
            if (path is not null)
            {
                music = LoadMusicStream(path);
            }
            else
            {
                fixed (byte* data = wave)
                fixed (byte* type = ".wav\0"u8)
                {
                    music = LoadMusicStreamFromMemory((sbyte*)type, data, wave!.Length);
                }
            }
            return IsMusicValid(music) ? music : null;
        }
    }
}
