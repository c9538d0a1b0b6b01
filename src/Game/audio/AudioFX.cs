using Engine.Audio;
using Engine.Objects;
using static VolumeManager;

/// <summary>The game's effects player: a small pool of sources with the neuron, teleport, click and locked sounds.</summary>
public sealed class AudioFX : Component
{
    public const string LAMP_CLIP = "Sounds/Lamp";
    public const string TELEPORT_CLIP = "Sounds/Teleport";
    public const string CLICK_CLIP = "Sounds/Click";
    public const string LOCKED_CLIP = "Sounds/Locked";

    private static readonly SingleInstance<AudioFX> instances = new();

    public AudioSource[] audioSources = [];
    public AudioClip? audioLamp;
    public AudioClip? audioTeleport;
    public AudioClip? click;
    public AudioClip? locked;

    private static AudioFX? instance => instances.Value;

    public static void EnableLamp() => instance?.play(instance.audioLamp, false);

    public static void Teleport() => instance?.play(instance.audioTeleport, false);

    // A click answers the player's own action, so it takes a busy source rather than stay silent.
    public static void Click() => instance?.play(instance.click, true);

    // The answer to choosing something still locked; like a click, it is the player's own action.
    public static void Locked() => instance?.play(instance.locked, true);

    protected override void Awake()
    {
        foreach (var source in audioSources)
        {
            source.PlayOnAwake = false;
            source.Loop = false;
            InitLevelVolume(source, TypeVolume.SOUND);
        }
        instances.Set(this);
    }

    /// <summary>Plays on the first idle source; with <paramref name="playAnyWay"/>, on the first source whatever it
    /// is doing. With every source busy and no <paramref name="playAnyWay"/>, nothing plays.</summary>
    public void play(AudioClip? sound, bool playAnyWay)
    {
        // A replay after an undo plays many moves in one frame; their sounds were heard when they were played.
        if (MoveHistory.Replaying)
        {
            return;
        }
        var source = playAnyWay ? audioSources.FirstOrDefault() : Array.Find(audioSources, static s => !s.IsPlaying);
        if (source is null)
        {
            return;
        }
        source.Clip = sound;
        // Read each time, so a new sound level applies from the next sound on.
        InitLevelVolume(source, TypeVolume.SOUND);
        source.Play();
    }
}
