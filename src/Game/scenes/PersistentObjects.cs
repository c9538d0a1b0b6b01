using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Interface;
using Engine.Objects;

/// <summary>The objects kept for the whole run: the event bus, the command dispatcher with its controllers, the
/// loading panel, the effects player, the music, the game-service sign-in, the achievement popup, the pointer's
/// auto-hide, the notice shown when progress cannot be saved and the quiet in the background. Made by whichever
/// scene the program starts in.</summary>
public static class PersistentObjects
{
    public const string MUSIC_PLAYLIST_ID = "MainMusic";
    private const int EffectSources = 3;

    public static void EnsureCreated(World world)
    {
        if (EventManager.instance is not null)
        {
            return;
        }
        world.CreateObject("EventManager").AddComponent<EventManager>();
        world.CreateObject("ControlManager").AddComponent<ControlManager>();
        PreloaderPanel.Build(world);
        CreateEffects(world);
        CreateMusic(world);
        world.CreateObject("PlatfromInitializer").AddComponent<PlatfromInitializer>();
        AchievementPopupLayout.Build(world);
        // Switches itself off where there is no mouse.
        var cursor = world.CreateObject("Cursor");
        cursor.KeepAcrossLoads();
        cursor.AddComponent<CursorController>();
        CreateSaveNotice(world);
        CreateBackgroundQuiet(world);
    }

    // The fade goes with the effects player; the "Paused" notice lies over every window, the loading panel and the
    // popups, dimming the picture behind it.
    private static void CreateBackgroundQuiet(World world)
    {
        world.CreateObject("BackgroundFade").AddComponent<BackgroundFade>().GameObject.KeepAcrossLoads();
        var canvas = InterfaceBuild.Canvas(world, "BackgroundPause", PreloaderPanel.SortOrder + 2);
        canvas.KeepAcrossLoads();
        var notice = InterfaceBuild.FilledImage(world, canvas, "Notice", InterfaceBuild.Night.WithAlpha(0.6f)).GameObject;
        notice.SetActive(false);
        GuiBuild.Caption(world, notice, "Caption", PhraseIds.PAUSED, Vector2.Zero, new Vector2(900f, 160f), 96f,
            InterfaceBuild.Glow);
        canvas.AddComponent<BackgroundPause>().notice = notice;
    }

    // Above the loading panel, so the notice stays readable through scene changes; in the strip above the corner
    // buttons, off the board and clear of them.
    private static void CreateSaveNotice(World world)
    {
        var canvas = InterfaceBuild.Canvas(world, "SaveNotice", PreloaderPanel.SortOrder + 1);
        canvas.KeepAcrossLoads();
        var line = InterfaceBuild.Element(world, canvas, "Line", new Vector2(24f, -1f), new Vector2(1500f, 28f));
        var rect = line.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        var label = line.AddComponent<Label>();
        label.FontSize = 22f;
        label.Color = InterfaceBuild.Muted;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        canvas.AddComponent<SaveProblemNotice>().label = label;
    }

    private static void CreateEffects(World world)
    {
        var effects = world.CreateObject("AudioFX");
        effects.KeepAcrossLoads();
        var fx = effects.AddComponent<AudioFX>();
        fx.audioSources = Enumerable.Range(0, EffectSources).Select(_ => effects.AddComponent<AudioSource>()).ToArray();
        fx.audioLamp = world.Resources.Load<AudioClip>(AudioFX.LAMP_CLIP);
        fx.audioTeleport = world.Resources.Load<AudioClip>(AudioFX.TELEPORT_CLIP);
        fx.click = world.Resources.Load<AudioClip>(AudioFX.CLICK_CLIP);
        fx.locked = world.Resources.Load<AudioClip>(AudioFX.LOCKED_CLIP);
    }

    private static void CreateMusic(World world)
    {
        var music = world.CreateObject("Music");
        music.AddComponent<AudioSource>();
        music.AddComponent<MusicPlayer>();
        music.AddComponent<MusicTrackReminder>();
        var playlist = music.AddComponent<MusicController>();
        playlist.idMusicController = MUSIC_PLAYLIST_ID;
        playlist.singletone = true;
        playlist.loop = true;
        playlist.audioClips = TrackNames(world);
    }

    // The playlist is whatever tracks the content brings, in name order (Track1, Track2, ... Track10).
    private static string[] TrackNames(World world)
    {
        var folder = Path.Combine(world.Resources.ContentRoot, "Music");
        if (!Directory.Exists(folder))
        {
            return [];
        }
        return Directory.EnumerateFiles(folder)
            .Where(static f => Path.GetExtension(f) is ".ogg" or ".wav" or ".qoa")
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Distinct()
            .OrderBy(static n => n.Length)
            .ThenBy(static n => n, StringComparer.Ordinal)
            .ToArray();
    }
}
