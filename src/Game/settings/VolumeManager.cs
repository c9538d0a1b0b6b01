using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Objects;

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

    private const float DefaultSound = 0.5f;
    private const float DefaultMusic = 1f;

    private static readonly Dictionary<TypeVolume, string> types = new()
    {
        [TypeVolume.SOUND] = VOLUME_LEVEL_SOUND,
        [TypeVolume.MUSIC] = VOLUME_LEVEL_MUSIC,
    };

    /// <summary>The stored level, or the default when none is stored. A stored level outside 0 to 1 (a hand-edited
    /// file, an older build) is dropped with a line in the log, so every source gets a level it can play at.</summary>
    public static float GetVolume(TypeVolume typeVolume)
    {
        var fallback = typeVolume == TypeVolume.MUSIC ? DefaultMusic : DefaultSound;
        if (World.Current is not { } world)
        {
            return fallback;
        }
        var key = types[typeVolume];
        var level = world.Store.GetFloat(key, fallback);
        if (level is >= 0f and <= 1f)
        {
            return level;
        }
        world.Log.Warning($"\"{key}\" was stored as {level.ToString(CultureInfo.InvariantCulture)}, outside 0 to 1; "
            + $"using the default {fallback.ToString(CultureInfo.InvariantCulture)}.");
        world.Store.DeleteKey(key);
        return fallback;
    }

    /// <summary>Stores and saves the level (kept within 0 to 1), applies the music level at once and announces the
    /// change.</summary>
    public static void SetVolume(TypeVolume typeVolume, float level)
    {
        // A level outside the range would be stored and then read back by every source.
        level = float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);
        World.Current?.Store.SetFloat(types[typeVolume], level);
        World.Current?.Store.Save();
        if (typeVolume == TypeVolume.MUSIC)
        {
            MusicPlayer.SetVolumeLevel(level);
        }
        else
        {
            EventManager.DispatchEvent(CHANGE_VOLUME_LEVEL_SOUND);
        }
        EventManager.DispatchEvent(CHANGE_VOLUME_LEVEL);
    }

    public static void InitLevelVolume(AudioSource audioSource, TypeVolume typeVolume) =>
        audioSource.Volume = GetVolume(typeVolume);
}
