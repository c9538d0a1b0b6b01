using Engine.Objects;

/// <summary>Stops the current music as its scene begins, then removes itself.</summary>
public sealed class MusicStopper : Component
{
    protected override void Start()
    {
        MusicPlayer.StopCurrentMusic();
        Destroy();
    }
}
