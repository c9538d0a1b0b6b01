using Engine;

/// <summary>The player's choice of what happens in the background, read from its setting and announced on the bus
/// whenever written, as the colour modes are.</summary>
public static class InBackground
{
    public const string IN_BACKGROUND = "IN_BACKGROUND";
    public const string EVENT_CHANGE_IN_BACKGROUND = "EVENT_CHANGE_IN_BACKGROUND";

    public static BackgroundMode Mode
    {
        get => World.Current is { } world ? (BackgroundMode)GameSettings.InBackground.Get(world) : BackgroundMode.Mute;
        set
        {
            if (World.Current is { } world)
            {
                GameSettings.InBackground.Set(world, (int)value);
            }
            EventManager.DispatchEvent(EVENT_CHANGE_IN_BACKGROUND);
        }
    }

    /// <summary>The next choice along, or the one before, going round.</summary>
    public static BackgroundMode Step(BackgroundMode mode, int by)
    {
        var count = Enum.GetValues<BackgroundMode>().Length;
        return (BackgroundMode)((((int)mode + by) % count + count) % count);
    }

    public static int PhraseOf(BackgroundMode mode) => mode switch
    {
        BackgroundMode.KeepPlaying => PhraseIds.KEEP_PLAYING,
        BackgroundMode.Pause => PhraseIds.PAUSE,
        _ => PhraseIds.MUTE,
    };
}
