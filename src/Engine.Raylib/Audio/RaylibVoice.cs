/*
 * Plays one clip through its own Raylib stream, moving between stopped, playing and paused until
 * it is disposed. Callers change it from their thread while RaylibAudio's feeder calls Feed to
 * refill it, and both sides take the same lock. A position set while stopped waits in a field
 * until Play uses it.
 */
using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>One stream. Every call on it holds the device's stream lock, since the device's own thread feeds it.
/// </summary>
internal sealed class RaylibVoice(AudioClip clip, Music music, Lock streams, Func<RaylibVoice, bool> onDisposed)
    : IAudioVoice
{
    // Raylib cannot play a stream at pitch 0; this is as slow as it goes.
    private const float SlowestPitch = 0.01f;

    /// <summary>
    /// Not readonly, because Loop writes a field of this struct in place.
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
            lock (streams)
            {
                _volume = Math.Clamp(value, 0f, 1f);
                SetMusicVolume(_music, _volume);
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            lock (streams)
            {
                _pitch = Math.Max(0f, value);
                SetMusicPitch(_music, Math.Max(SlowestPitch, _pitch));
            }
        }
    }

    public bool Loop
    {
        get
        {
            lock (streams)
            {
                return _music.Looping;
            }
        }
        set
        {
            lock (streams)
            {
                _music.Looping = value;
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            lock (streams)
            {
                return Playing;
            }
        }
    }

    /// <summary>
    /// The disposed check comes first, so an unloaded stream is not queried.
    /// </summary>
    private bool Playing => !_disposed && IsMusicStreamPlaying(_music);

    /// <summary>
    /// A paused stream does not count as playing in Raylib, hence the separate flag.
    /// </summary>
    private bool Started => Playing || _paused;

    public float Position
    {
        get
        {
            lock (streams)
            {
                return Started ? GetMusicTimePlayed(_music) : _startAt;
            }
        }
        set
        {
            lock (streams)
            {
                // With a 10 s clip, 12 becomes 10 and -1 becomes 0.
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
    }

    public void Play()
    {
        lock (streams)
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
            var startAt = Playing ? 0f : _startAt;
            // Playing had to be read before this call, which makes it false. A stopped voice with
            // Position set to 3 gets startAt 3 and seeks there once started.
            StopMusicStream(_music);
            PlayMusicStream(_music);
            if (startAt > 0f)
            {
                SeekMusicStream(_music, startAt);
            }
            // Used once: after the clip runs out, the next Play begins at 0 unless Position is set
            // again.
            _startAt = 0f;
        }
    }

    public void Stop()
    {
        lock (streams)
        {
            if (_disposed)
            {
                return;
            }
            _paused = false;
            _startAt = 0f;
            StopMusicStream(_music);
        }
    }

    public void Pause()
    {
        lock (streams)
        {
            // Pausing a stopped voice does nothing; otherwise the next Play would try to resume a
            // stream that was not running.
            if (Playing)
            {
                _paused = true;
                PauseMusicStream(_music);
            }
        }
    }

    // Called by the feeder with the lock held.
    internal void Feed()
    {
        if (Playing)
        {
            UpdateMusicStream(_music);
        }
    }

    public void Dispose()
    {
        lock (streams)
        {
            if (_disposed)
            {
                return;
            }
            // Must precede the flag, since Stop returns early once disposed. It takes the lock
            // again, which the same thread may do.
            Stop();
            _disposed = true;
            UnloadMusicStream(_music);
            // Removes the voice from RaylibAudio's list while the lock is held, so the feeder
            // cannot be looping over that list.
            onDisposed(this);
        }
    }
}
