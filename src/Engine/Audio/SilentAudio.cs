using Engine.Timing;

namespace Engine.Audio;

/// <summary>Audio with no sound device: clips keep their lengths and voices keep time on the world's real clock, so
/// game code that waits for a sound to end behaves as it would with speakers.</summary>
public sealed class SilentAudio(IClock clock) : IAudioBackend
{
    public AudioClip? LoadClip(string path) =>
        AudioFileLength.TryRead(path, out var seconds)
            ? new AudioClip(Path.GetFileNameWithoutExtension(path), seconds, null)
            : null;

    public AudioClip CreateClip(string name, ReadOnlySpan<short> samples, int channels, int sampleRate) =>
        new(name, WaveFile.LengthOf(samples.Length, channels, sampleRate), null);

    /// <summary>Voices made and not yet disposed: the figure that shows a sound kept after its scene has gone.</summary>
    public int LiveVoices { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        LiveVoices++;
        return new SilentVoice(clock, clip, () => LiveVoices--);
    }

    public float MasterVolume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public void Update() { }

    public void Dispose() { }
}

/// <summary>A voice that only keeps time: position = where it was anchored + elapsed real seconds x pitch.</summary>
internal sealed class SilentVoice(IClock clock, AudioClip clip, Action disposed) : IAudioVoice
{
    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    private State _state;
    private double _anchorSeconds;
    private double _anchorPosition;
    private float _pitch = 1f;
    private bool _loop;
    private float _volume = 1f;
    private bool _disposed;

    public AudioClip Clip { get; } = clip;

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            Reanchor();
            _pitch = Math.Max(0f, value);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            Reanchor();
            _loop = value;
        }
    }

    public bool IsPlaying => _state == State.Playing && (_loop ? Clip.Length > 0f : RawPosition() < Clip.Length);

    public float Position
    {
        get
        {
            if (_state != State.Playing)
            {
                return (float)_anchorPosition;
            }
            var raw = RawPosition();
            if (_loop)
            {
                return Clip.Length > 0f ? (float)(raw % Clip.Length) : 0f;
            }
            // A sound that has run out reads as stopped, at the start.
            return raw < Clip.Length ? (float)raw : 0f;
        }
        set
        {
            if (_state == State.Playing && !IsPlaying)
            {
                _state = State.Stopped;
            }
            _anchorPosition = Math.Clamp(value, 0f, Clip.Length);
            _anchorSeconds = clock.Seconds;
        }
    }

    public void Play()
    {
        if (_state == State.Playing)
        {
            _anchorPosition = 0;
        }
        else if (_state == State.Stopped && _anchorPosition >= Clip.Length)
        {
            _anchorPosition = 0;
        }
        _anchorSeconds = clock.Seconds;
        _state = State.Playing;
    }

    public void Stop()
    {
        _state = State.Stopped;
        _anchorPosition = 0;
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }
        _anchorPosition = Position;
        _state = State.Paused;
    }

    public void Dispose()
    {
        Stop();
        if (!_disposed)
        {
            _disposed = true;
            disposed();
        }
    }

    private double RawPosition() => _anchorPosition + (clock.Seconds - _anchorSeconds) * _pitch;

    // Pitch and loop changes apply from now on, not to the time already played.
    private void Reanchor()
    {
        if (_state != State.Playing)
        {
            return;
        }
        if (!IsPlaying)
        {
            Stop();
            return;
        }
        _anchorPosition = Position;
        _anchorSeconds = clock.Seconds;
    }
}
