using Engine.Audio;
using Engine.Objects;

/// <summary>A playlist: loads its current track from "Music/" and hands it to the music player, moving on to the
/// next track (wrapping) each time one ends. One-per-id playlists survive scene changes and are never doubled.</summary>
public sealed class MusicController : Component
{
    public enum TypeStartMusic
    {
        awake = 0,
        startGame = 1,
        onEnable = 2,
    }

    public const string NO_ID = "NoId";
    public const string MUSIC_FOLDER = "Music/";

    private static readonly Dictionary<string, MusicController> SingltonesControllers = new(StringComparer.Ordinal);

    public TypeStartMusic typeStart;
    public string[] audioClips = [];
    public bool loop;
    public int currentTrack;
    public string idMusicController = NO_ID;
    public MusicTrackReminder? musicTrackReminder;
    public bool isTempMusic;
    public bool singletone;
    public AudioClip? currClip;

    protected override void Awake()
    {
        // The check uses the id as set, before "NoId" gives way to the object's name.
        if (singletone)
        {
            if (SingltonesControllers.TryGetValue(idMusicController, out var first) && first.Exists)
            {
                GameObject.Destroy();
                return;
            }
            GameObject.KeepAcrossLoads();
            SingltonesControllers[idMusicController] = this;
        }
        musicTrackReminder = GetComponent<MusicTrackReminder>();
        musicTrackReminder?.init(this);
    }

    protected override void Start()
    {
        NameFromObject();
        if (typeStart == TypeStartMusic.awake)
        {
            startMusic();
        }
    }

    protected override void OnEnable()
    {
        NameFromObject();
        if (typeStart == TypeStartMusic.onEnable)
        {
            startMusic();
        }
    }

    /// <summary>Begins after the track started last, unless music already plays: then the current track goes on.</summary>
    public void startMusic()
    {
        if (musicTrackReminder is not null && !MusicPlayer.isPlaying)
        {
            currentTrack = Wrap(musicTrackReminder.indexTrack + 1);
        }
        playMusic();
    }

    public void playMusic()
    {
        if (audioClips.Length == 0)
        {
            return;
        }
        currentTrack = Wrap(currentTrack);
        musicTrackReminder?.SaveCurrentIndex(currentTrack);
        StartRoutine(LoadTrack(audioClips[currentTrack]));
    }

    /// <summary>Called by the music player when the track has ended.</summary>
    public void completeTrack()
    {
        if (!loop)
        {
            return;
        }
        currentTrack = Wrap(currentTrack + 1);
        playMusic();
    }

    public string getId() => idMusicController;

    private IEnumerator<object?> LoadTrack(string trackName)
    {
        var request = World.Resources.LoadAsync<AudioClip>(MUSIC_FOLDER + trackName);
        yield return request;
        while (!request.IsDone)
        {
            yield return null;
        }
        currClip = request.Asset;
        MusicPlayer.Play(this, currClip);
    }

    private int Wrap(int index) => index >= 0 && index < audioClips.Length ? index : 0;

    private void NameFromObject()
    {
        if (idMusicController == NO_ID)
        {
            idMusicController = Name;
        }
    }

    protected override void OnDestroy()
    {
        if (SingltonesControllers.TryGetValue(idMusicController, out var kept) && kept == this)
        {
            SingltonesControllers.Remove(idMusicController);
        }
    }

    static MusicController() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => SingltonesControllers.Clear();
}
