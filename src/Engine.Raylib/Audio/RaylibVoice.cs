/*
 * Plays one clip through a Raylib music stream that the voice owns until Dispose unloads it.
 * Whether it is playing is asked of Raylib, while the pause and a start position chosen before
 * playing are remembered here. The stream is decoded piece by piece, so Feed must be called
 * regularly or the sound runs dry; RaylibAudio does so from its Update.
 */
using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

internal sealed class RaylibVoice(AudioClip clip, Music music, Func<RaylibVoice, bool> onDisposed) : IAudioVoice
{
    // Raylib cannot play a stream at pitch 0; this is as slow as it goes.
    private const float SlowestPitch = 0.01f;

    /// <summary>
    /// Not readonly, because Music is a struct and Loop writes to this copy in place.
    /// </summary>
    private Music _music = music;
    private bool _paused;
    private bool _disposed;
    private float _startAt;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip Clip { get; } = clip;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            SetMusicVolume(_music, _volume);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // The requested value is kept apart from the one applied: setting 0 reads back as 0
            // while the stream runs at 0.01.
            _pitch = Math.Max(0f, value);
            SetMusicPitch(_music, Math.Max(SlowestPitch, _pitch));
        }
    }

    public bool Loop
    {
        get => _music.Looping;
        set => _music.Looping = value;
    }

    public bool IsPlaying => !_disposed && IsMusicStreamPlaying(_music);

    /// <summary>
    /// Raylib reports a paused stream as not playing, so the flag is needed for Position to read
    /// and seek it.
    /// </summary>
    private bool Started => IsPlaying || _paused;

    public float Position
    {
        get => Started ? GetMusicTimePlayed(_music) : _startAt;
        set
        {
            var position = Math.Clamp(value, 0f, Clip.Length);
            if (Started)
            {
                SeekMusicStream(_music, position);
            }
            else
            {
                _startAt = position;
            }
        }
    }

    public void Play()
    {
        if (_disposed)
        {
            return;
        }
        if (_paused)
        {
            _paused = false;
            ResumeMusicStream(_music);
            return;
        }
        // Stopping rewinds the decoder, so a voice that is playing starts over.
        var startAt = IsPlaying ? 0f : _startAt;
        StopMusicStream(_music);
        PlayMusicStream(_music);
        if (startAt > 0f)
        {
            SeekMusicStream(_music, startAt);
        }
        // A start position serves one Play; after the sound ends, the next Play begins at 0 unless
        // Position is set again.
        _startAt = 0f;
    }

    public void Stop()
    {
        if (_disposed)
        {
            return;
        }
        _paused = false;
        _startAt = 0f;
        StopMusicStream(_music);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            _paused = true;
            PauseMusicStream(_music);
        }
    }

    internal void Feed()
    {
        if (IsPlaying)
        {
            UpdateMusicStream(_music);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        // Stop has to come before the flag, since it does nothing on a disposed voice. The flag
        // then keeps IsPlaying from asking about an unloaded stream.
        Stop();
        _disposed = true;
        UnloadMusicStream(_music);
        onDisposed(this);
    }
}
