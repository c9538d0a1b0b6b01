namespace Engine.Audio;

/// <summary>What the engine asks of a sound device: clips to load and voices to play them on.</summary>
/// <remarks>A clip holds no device resource of its own: each voice opens one and frees it when disposed. So a clip
/// the resource library drops needs no release, unlike textures and fonts.</remarks>
public interface IAudioBackend : IDisposable
{
    /// <summary>Loads a WAV or OGG file; null when it cannot be read as sound.</summary>
    AudioClip? LoadClip(string path);

    /// <summary>Makes a clip from interleaved 16-bit samples.</summary>
    AudioClip CreateClip(string name, ReadOnlySpan<short> samples, int channels, int sampleRate);

    /// <summary>A voice plays one clip; several voices may play the same clip at once.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>0 to 1, over every voice at once: the game turns its whole sound down with it while leaving each
    /// voice's own volume as it is. 1 at first.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once per frame to keep streams fed.</summary>
    void Update();
}

/// <summary>One playing (or ready) copy of a clip.</summary>
/// <remarks>
/// <see cref="Play"/> resumes a paused voice and otherwise starts from <see cref="Position"/>, which a stop resets to
/// 0; playing a voice that is already playing starts it over.
/// </remarks>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Speed factor; 1 plays the clip as recorded.</summary>
    float Pitch { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Position { get; set; }

    void Play();

    void Stop();

    void Pause();
}
