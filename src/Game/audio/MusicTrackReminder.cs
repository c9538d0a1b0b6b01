using Engine.Objects;
using Engine.Settings;

/// <summary>Keeps the index of a playlist's track started last, so the next run of the game begins with the one after.</summary>
public sealed class MusicTrackReminder : Component
{
    public const string INDEX_TRACK = "indexTrack";
    public const string NO_PLAYLIST_ERROR = "Use only with MusicController component";

    public MusicController? musicController;

    public string key => (musicController?.getId() ?? "") + INDEX_TRACK;

    public int indexTrack => TrackSetting.Get(World);

    // Made for the playlist's key, so each playlist keeps its own; saved as soon as a track starts.
    private IntSetting TrackSetting => new(key, -1);

    public void init(MusicController? _musicController)
    {
        musicController = _musicController;
        if (_musicController is null)
        {
            World.Log.Error(NO_PLAYLIST_ERROR);
        }
    }

    public void SaveCurrentIndex(int index)
    {
        TrackSetting.Set(World, index);
    }
}
