using Engine;
using Engine.Audio;
using Engine.Objects;
using Engine.Settings;

/// <summary>The stored sound-effect and music levels, 0 to 1, and the events sent when one changes.</summary>
public sealed class VolumeManager : Component
{
    public enum TypeVolume
    {
        SOUND = 0,
        MUSIC = 1,
    }

    public const string CHANGE_VOLUME_LEVEL_SOUND = "change_level_volume_sound";
    public const string CHANGE_VOLUME_LEVEL = "change_level_volume_any";
    public const string VOLUME_LEVEL_SOUND = "level_volume_sound";
    public const string VOLUME_LEVEL_MUSIC = "level_volume_music";

    private static readonly Dictionary<TypeVolume, FloatSetting> types = new()
    {
        [TypeVolume.SOUND] = GameSettings.SoundVolume,
        [TypeVolume.MUSIC] = GameSettings.MusicVolume,
    };

    /// <summary>The stored level; the default when none is stored or the stored one is outside 0 to 1 (a
    /// hand-edited file, an older build), so every source gets a level it can play at.</summary>
    public static float GetVolume(TypeVolume typeVolume) =>
        World.Current is { } world ? types[typeVolume].Get(world) : types[typeVolume].Default;

    /// <summary>Stores the level (kept within 0 to 1), which saves it and brings the music to a new level at once,
    /// and announces it.</summary>
    public static void SetVolume(TypeVolume typeVolume, float level)
    {
        if (World.Current is { } world)
        {
            types[typeVolume].Set(world, level);
        }
        if (typeVolume == TypeVolume.SOUND)
        {
            EventManager.DispatchEvent(CHANGE_VOLUME_LEVEL_SOUND);
        }
        EventManager.DispatchEvent(CHANGE_VOLUME_LEVEL);
    }

    public static void InitLevelVolume(AudioSource audioSource, TypeVolume typeVolume) =>
        audioSource.Volume = GetVolume(typeVolume);
}
