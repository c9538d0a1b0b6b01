using Engine;
using Engine.Audio;
using Engine.Objects;
using Engine.Timing;
using static VolumeManager;

/// <summary>Owns the source of all background music: fades the playing music out, the new clip in to the music level,
/// tells the playlist when a track has ended, and resumes the main music after temporary music.</summary>
/// <remarks>At most one chain of fade and play routines runs: every play or stop stops the earlier ones first. Every
/// wait is in real time, so pausing the game does not stall the music.</remarks>
public sealed class MusicPlayer : Component
{
    public const string NO_PLAYER_ERROR = "Add Music Player On Scene!!!";

    private const int FadeSteps = 10;
    // The end is watched from this long before the clip's length, then polled every second.
    private const float EndLead = 0.5f;

    private static readonly SingleInstance<MusicPlayer> instances = new();

    private readonly List<Routine> routines = new();
    private AudioSource? audioSource;
    private MusicController? currentMusicController;
    private AudioClip? currentAudioClip;
    private float savedCurrentTime;
    private readonly WaitRealSeconds wait0_05sec = new(0.05f);
    private readonly WaitRealSeconds waitSec = new(1f);
    // Raised whenever the chain is stopped, so a routine stopped from inside its own step does not go on.
    private int chain;

    public static bool isPlaying => Live?.audioSource?.IsPlaying == true;

    private static MusicPlayer? Live => instances.Value;

    public static void Play(MusicController musicController, AudioClip? audioClip)
    {
        if (RequirePlayer() is { } player)
        {
            player.playMusic(musicController, audioClip);
        }
    }

    public static void Stop(AudioClip? audioClip, MusicController? musicController)
    {
        if (RequirePlayer() is { } player)
        {
            player.stopMusic(audioClip, musicController);
        }
    }

    public static void StopCurrentMusic()
    {
        if (Live is not { currentMusicController: not null, currentAudioClip: not null } player || !isPlaying)
        {
            return;
        }
        player.stopMusic(player.currentAudioClip, player.currentMusicController);
        player.currentMusicController = null;
        player.currentAudioClip = null;
    }

    public static void DestroyController(MusicController musicController) => Live?.destroyController(musicController);

    public static void SetVolumeLevel(float level)
    {
        if (Live?.audioSource is { } source)
        {
            source.Volume = level;
        }
    }

    protected override void Awake()
    {
        instances.Claim(this);
        audioSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
    }

    public void playMusic(MusicController musicController, AudioClip? audioClip)
    {
        var source = audioSource!;
        if (musicController.singletone && source.IsPlaying
            && musicController == currentMusicController && audioClip == currentAudioClip)
        {
            return;
        }
        if (musicController.isTempMusic)
        {
            savedCurrentTime = source.IsPlaying ? source.Time : 0f;
        }
        else
        {
            currentMusicController = musicController;
            currentAudioClip = audioClip;
        }
        stopAllCorotines();
        Track(PlayRoutine(audioClip, musicController, 0f));
    }

    // The fade-out acts on whatever the source is playing, whichever clip is named.
    public void stopMusic(AudioClip? audioClip, MusicController? musicController)
    {
        stopAllCorotines();
        Track(FadeOut(null));
    }

    public void destroyController(MusicController musicController)
    {
        if (musicController != currentMusicController)
        {
            return;
        }
        if (audioSource is { IsPlaying: true })
        {
            audioSource.Stop();
        }
        currentMusicController = null;
    }

    public void stopAllCorotines()
    {
        chain++;
        foreach (var routine in routines)
        {
            routine.Stop();
        }
        routines.Clear();
    }

    private void Track(IEnumerator<object?> body) => routines.Add(StartRoutine(body));

    private IEnumerator<object?> PlayRoutine(AudioClip? clip, MusicController? controller, float start)
    {
        var source = audioSource!;
        if (source.IsPlaying)
        {
            Track(FadeOut((clip, controller)));
            yield break;
        }
        source.Clip = clip;
        source.Time = start;
        source.Loop = false;
        // A level stored out of range would keep the fade from ever reaching it.
        var target = Math.Clamp(GetVolume(TypeVolume.MUSIC), 0f, 1f);
        source.Volume = 0f;
        var level = 0f;
        var step = target / FadeSteps;
        source.Play();
        while (source.Volume < target)
        {
            level += step;
            source.Volume = level;
            wait0_05sec.Restart();
            yield return wait0_05sec;
        }
        source.Volume = target;
        if (clip is null)
        {
            yield break;
        }
        yield return new WaitRealSeconds(clip.Length - EndLead - start);
        while (source.IsPlaying)
        {
            waitSec.Restart();
            yield return waitSec;
        }
        var ownChain = chain;
        controller?.completeTrack();
        if (controller is { isTempMusic: true } && chain == ownChain)
        {
            Track(PlayRoutine(currentAudioClip, currentMusicController, savedCurrentTime));
        }
    }

    private IEnumerator<object?> FadeOut((AudioClip? Clip, MusicController? Controller)? next)
    {
        var source = audioSource!;
        var step = source.Volume / FadeSteps;
        while (source.IsPlaying)
        {
            var volume = source.Volume > 0f ? source.Volume - step : 0f;
            source.Volume = volume <= 0f ? 0f : volume;
            if (source.Volume <= 0f)
            {
                source.Stop();
            }
            wait0_05sec.Restart();
            yield return wait0_05sec;
        }
        if (next is { } following)
        {
            Track(PlayRoutine(following.Clip, following.Controller, 0f));
        }
    }

    private static MusicPlayer? RequirePlayer()
    {
        var player = Live;
        if (player is null)
        {
            World.Current?.Log.Error(NO_PLAYER_ERROR);
        }
        return player;
    }
}
