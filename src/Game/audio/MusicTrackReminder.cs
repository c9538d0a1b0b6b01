using Engine.Objects;

/// <summary>Keeps the index of a playlist's track started last, so the next run of the game begins with the one after.</summary>
public sealed class MusicTrackReminder : Component
{
    public const string INDEX_TRACK = "indexTrack";
    public const string NO_PLAYLIST_ERROR = "Use only with MusicController component";

    public MusicController? musicController;

    public string key => (musicController?.getId() ?? "") + INDEX_TRACK;

    public int indexTrack => World.Store.GetInt(key, -1);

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
        World.Store.SetInt(key, index);
        World.Store.Save();
    }
}
