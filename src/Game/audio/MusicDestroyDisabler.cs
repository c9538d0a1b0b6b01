using Engine.Objects;

/// <summary>Stops the music when its playlist's object goes with its scene: a fade for whatever plays, and a cut at
/// once if it is this playlist's.</summary>
public sealed class MusicDestroyDisabler : Component
{
    // Found when created: by the time this is destroyed the playlist beside it may already be gone.
    private MusicController? playlist;

    protected override void Awake() => playlist = GetComponent<MusicController>();

    protected override void OnDestroy()
    {
        MusicPlayer.Stop(playlist?.currClip, playlist);
        if (playlist is not null)
        {
            MusicPlayer.DestroyController(playlist);
        }
    }
}
