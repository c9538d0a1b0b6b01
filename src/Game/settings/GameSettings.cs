using Engine.Platform;
using Engine.Settings;

/// <summary>Every choice of the player's that the game keeps, each declared once with its store key, default and
/// the values it takes. Each saves itself when set; the class-wide operations that own a setting (the volumes, the
/// colour modes, the language, the display rows) read and write through these and send its event on the bus.
/// </summary>
public static class GameSettings
{
    public static readonly FloatSetting SoundVolume = new(VolumeManager.VOLUME_LEVEL_SOUND, 0.5f, 0f, 1f);

    public static readonly FloatSetting MusicVolume = new(VolumeManager.VOLUME_LEVEL_MUSIC, 1f, 0f, 1f);

    public static readonly BoolSetting ColourBlindMode = new(DaltonismMode.DALTONISM_MODE);

    public static readonly BoolSetting MonochromeMode = new(global::MonochromeMode.DALTONISM_MONOCHROME_MODE);

    // Until the player picks a language, the system's one is followed.
    public static readonly IntSetting Language = new(Phrase.LANGUAGE, _ => (int)SystemLanguageCode.Current);

    public static readonly IntSetting FirstLaunchResolution = new(ScreenResolutionsController.FIRST_LAUNCH_RESOLUTION, 1);

    // Until a size is chosen, the monitor's own size stands for it.
    public static readonly IntSetting ResolutionWidth = new(ScreenResolutionsController.RESOLUTION_WIDTH,
        world => world.Display.MonitorSize(world.Display.CurrentMonitor)?.Width ?? ScreenResolutionsController.DEFAULT_WIDTH);

    public static readonly IntSetting ResolutionHeight = new(ScreenResolutionsController.RESOLUTION_HEIGHT,
        world => world.Display.MonitorSize(world.Display.CurrentMonitor)?.Height ?? ScreenResolutionsController.DEFAULT_HEIGHT);

    // The index as chosen, kept for a monitor unplugged since: the monitor row reads it within the monitors there are.
    public static readonly IntSetting Monitor = new(IDisplay.MonitorKey, 0);

    public static readonly IntSetting MainControlKeyboard = new(ControlPlayer.MAIN_CONTROL_KEYBOARD, 1);

    public static readonly IntSetting InBackground = new(global::InBackground.IN_BACKGROUND, (int)BackgroundMode.Mute,
        (int)BackgroundMode.KeepPlaying, (int)BackgroundMode.Pause);

    public static readonly BoolSetting ReduceMotion = new(global::ReduceMotion.REDUCE_MOTION);

    public static readonly BoolSetting LevelTimer = new(LevelClock.LEVEL_TIMER);

    // The music follows its level the moment it changes.
    static GameSettings() => MusicVolume.Changed += MusicPlayer.SetVolumeLevel;
}
