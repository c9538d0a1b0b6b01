using Engine.Audio;

namespace Engine.Raylib.Audio;

/// <summary>A sound device that opens on another thread while the start-up goes on, so the first frame does not wait
/// for it. Every call that needs the device waits for it: a sound asked for early plays, late, rather than
/// failing. Until it is open there is nothing to feed.</summary>
internal sealed class OpeningAudio(Task<IAudioBackend> opening) : IAudioBackend
{
    private IAudioBackend Device => opening.GetAwaiter().GetResult();

    public AudioClip? LoadClip(string path) => Device.LoadClip(path);

    public AudioClip CreateClip(string name, ReadOnlySpan<short> samples, int channels, int sampleRate) =>
        Device.CreateClip(name, samples, channels, sampleRate);

    public IAudioVoice CreateVoice(AudioClip clip) => Device.CreateVoice(clip);

    public float MasterVolume
    {
        get => Device.MasterVolume;
        set => Device.MasterVolume = value;
    }

    public void Update()
    {
        if (opening.IsCompletedSuccessfully)
        {
            opening.Result.Update();
        }
    }

    public void Dispose() => Device.Dispose();
}
