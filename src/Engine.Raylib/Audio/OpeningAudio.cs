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

    // Kept here until the device is open, so a fade as the window first shows does not wait for the device.
    private float _masterVolume = 1f;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (opening.IsCompletedSuccessfully)
            {
                opening.Result.MasterVolume = _masterVolume;
            }
        }
    }

    public void Update()
    {
        if (opening.IsCompletedSuccessfully)
        {
            var device = opening.Result;
            if (device.MasterVolume != _masterVolume)
            {
                device.MasterVolume = _masterVolume;
            }
            device.Update();
        }
    }

    public void Dispose() => Device.Dispose();
}
