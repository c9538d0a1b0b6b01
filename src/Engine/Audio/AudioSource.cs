using Engine.Objects;

namespace Engine.Audio;

/// <summary>Plays a clip on the world's sound device. Settings may be changed at any time; they apply at once.</summary>
/// <remarks>The voice is made on first use and remade when the clip changes; disabling the source stops it.</remarks>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    /// <summary>Starts the clip each time the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            ReleaseVoice();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _voice?.Volume = _volume;
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Max(0f, value);
            _voice?.Pitch = _pitch;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _voice?.Loop = value;
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Seconds into the clip; set it before <see cref="Play"/> to start part way.</summary>
    public float Time
    {
        get => _voice?.Position ?? 0f;
        set
        {
            var voice = EnsureVoice();
            voice?.Position = value;
        }
    }

    /// <summary>Plays from the start (or from <see cref="Time"/> if it was set), or resumes after a pause.
    /// Ignored while the source is disabled or has no clip.</summary>
    /// <remarks>An enabled source on an active object plays even before its own enable hook has run, so a component
    /// placed before it on the object may play it from that component's enable hook.</remarks>
    public void Play()
    {
        if (!Enabled || !Exists || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        EnsureVoice()?.Play();
    }

    public void Stop() => _voice?.Stop();

    public void Pause() => _voice?.Pause();

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => ReleaseVoice();

    private IAudioVoice? EnsureVoice()
    {
        if (_voice is null && _clip is not null && Exists)
        {
            _voice = World.Audio.CreateVoice(_clip);
            _voice.Volume = _volume;
            _voice.Pitch = _pitch;
            _voice.Loop = _loop;
        }
        return _voice;
    }

    private void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
