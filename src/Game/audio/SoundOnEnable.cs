using Engine.Audio;
using Engine.Objects;
using Engine.Timing;
using static VolumeManager;

/// <summary>Plays a clip each time its object is switched on (explosions, breaking glass), with at most
/// <see cref="MaxNumSound"/> copies of one clip sounding at once across the game.</summary>
/// <remarks>A copy is counted down when its length has passed and again when its object is switched off; switching
/// the object off first ends the pending count-down, so that copy is counted down once.</remarks>
public sealed class SoundOnEnable : Component
{
    private static readonly Dictionary<string, int> NumSounds = new(StringComparer.Ordinal);

    public AudioSource? audioSource;
    public AudioClip? audioCl;
    public bool loop;
    public int MaxNumSound = 3;
    public bool randomAudio;
    public AudioClip[] audios = [];

    /// <summary>How many copies of the clip named <paramref name="clipName"/> are counted as sounding.</summary>
    public static int SoundingCount(string clipName) => NumSounds.GetValueOrDefault(clipName);

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
        audioSource.Loop = loop;
    }

    protected override void OnEnable()
    {
        if (audioSource is null)
        {
            return;
        }
        if (randomAudio && audios.Length > 0)
        {
            audioCl = audios[World.Random.Next(audios.Length)];
        }
        if (audioCl is null)
        {
            return;
        }
        var name = audioCl.Name;
        var sounding = NumSounds.GetValueOrDefault(name);
        if (sounding >= MaxNumSound)
        {
            return;
        }
        NumSounds[name] = sounding + 1;
        audioSource.Clip = audioCl;
        InitLevelVolume(audioSource, TypeVolume.SOUND);
        audioSource.Play();
        if (!loop)
        {
            StartRoutine(CountDownAfter(audioCl.Length));
        }
    }

    protected override void OnDisable() => UploadSound();

    public void UploadSound()
    {
        if (audioCl is null || !NumSounds.TryGetValue(audioCl.Name, out var sounding))
        {
            return;
        }
        if (sounding <= 1)
        {
            NumSounds.Remove(audioCl.Name);
        }
        else
        {
            NumSounds[audioCl.Name] = sounding - 1;
        }
    }

    private IEnumerator<object?> CountDownAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        UploadSound();
    }

    static SoundOnEnable() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => NumSounds.Clear();
}
