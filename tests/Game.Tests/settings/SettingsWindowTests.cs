/*
 * Checks the settings window by opening it over the title, sending it keys, pad buttons or clicks,
 * and reading the outcome from the volume levels, the bars and icons, the audio sources or the
 * stored values. The constructor writes the sound files before a test opens a screen. OpenSettings
 * then brings each test to the same start: music at 1, sound at 0.5 and the selection on the music
 * row. The key sequences count rows from there, so adding, removing or moving a row changes what
 * they reach.
 */
using Engine.Audio;
using Engine.Input;
using Game.Tests.Scenes;
using static VolumeManager;

namespace Game.Tests.Settings;

// The settings window on the title, driven by keys and the pointer as a player does.
public sealed class SettingsWindowTests : ScreenTest
{
    private const string Rows = "WindowSettings/Panel/";

    /// <summary>
    /// Lets a test case spell its keys as words in one string, split at single spaces. A word that
    /// is not listed here throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, KeyCode> Keys = new()
    {
        ["Up"] = KeyCode.UpArrow,
        ["Down"] = KeyCode.DownArrow,
        ["Left"] = KeyCode.LeftArrow,
        ["Right"] = KeyCode.RightArrow,
        ["Return"] = KeyCode.Return,
        ["Escape"] = KeyCode.Escape,
    };

    // A click and a music track, so the sound and the music can be heard to start.
    public SettingsWindowTests()
    {
        // The click is shorter than the one-second waits below, so it has ended after one of them,
        // while the 30-second track is still playing when its volume is read.
        WriteSound("Sounds/Click", 0.2f);
        WriteSound("Music/Track1", 30f);
    }

    private ProgressbarSegment Bar(string row) => Get<ProgressbarSegment>(Rows + row);

    /// <summary>
    /// OfType drops the objects without the component, and Single fails the test if none or more
    /// than one is left, so a duplicated audio object shows up here too.
    /// </summary>
    private T Persistent<T>() where T : class => AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().Single();

    private AudioSource ClickSource => Persistent<AudioFX>().audioSources[0];

    private void WriteSound(string path, float seconds)
    {
        const int rate = 1000;
        // A new array is all zeros, so the file is pure silence of the right length: 0.2 seconds
        // at 1000 samples a second gives 200 samples. That is enough, as the tests read IsPlaying
        // and Volume only.
        var samples = new short[(int)(seconds * rate)];
        var bytes = new byte[WaveFile.SizeFor(samples.Length)];
        WaveFile.Write(bytes, samples, 1, rate);
        var file = Path.Combine(ContentRoot!, path + ".wav");
        // WriteAllBytes does not create folders, so Sounds and Music must exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    private void OpenSettings()
    {
        OpenTitle();
        Press(KeyCode.R);
        // Stops a test here if R did not open the settings window alone, before its keys go
        // somewhere else.
        Assert.Equal(Settings, OpenWindows);
    }

    [Fact]
    public void A_first_start_shows_music_full_and_sound_at_half_with_their_icons()
    {
        OpenSettings();

        Assert.Equal(100, Bar("MusicVolume").currentProgress);
        Assert.True(Shown(Rows + "MusicVolume/SpeakerFull"));
        Assert.Equal(50, Bar("SoundVolume").currentProgress);
        Assert.True(Shown(Rows + "SoundVolume/SpeakerMiddle"));
        Assert.False(Shown(Rows + "SoundVolume/SpeakerFull"));
    }

    // Down moves to the sound row; left and right change only the row the selection is on, and stop at the ends.
    [Theory]
    [InlineData("Right", 1f, 0.5f)]
    [InlineData("Left Left", 0.8f, 0.5f)]
    [InlineData("Down Left Left", 1f, 0.3f)]
    [InlineData("Down Right Right Right Right Right Right", 1f, 1f)]
    [InlineData("Down Left Left Left Left Left Left", 1f, 0f)]
    [InlineData("Up Up Up Up Up Up Up Up Up Up Up Up Left", 1f, 0.4f)]
    public void Left_and_right_step_the_selected_row_by_a_tenth(string keys, float music, float sound)
    {
        // The selection wraps around. With 13 rows, the first Up goes from the music row to Back
        // and the twelfth reaches the sound row, where Left turns 0.5 into 0.4. Six times Right
        // from 0.5 would pass 1, and the level stops there.
        OpenSettings();

        Press(keys.Split(' ').Select(static k => Keys[k]).ToArray());

        Assert.Equal(music, GetVolume(TypeVolume.MUSIC), 4);
        Assert.Equal(sound, GetVolume(TypeVolume.SOUND), 4);
        // The bar counts in whole hundredths. Rounding before the cast keeps a product that falls
        // just under a whole number from being cut to the one below.
        Assert.Equal((int)MathF.Round(music * 100), Bar("MusicVolume").currentProgress);
        Assert.Equal((int)MathF.Round(sound * 100), Bar("SoundVolume").currentProgress);
    }

    // Keys closer together than a frame (a quick player, a slow machine) each act in turn, as keys a frame apart do:
    // a window one of them opens takes the keys after it.
    [Theory]
    [InlineData("Down Left Left", 1f, 0.3f, Settings)]
    [InlineData("Left Down Down Up Left Right", 0.9f, 0.5f, Settings)]
    [InlineData("Down Down Down Down Down Down Down Down Down Down Down Return", 1f, 0.5f, $"{Settings} {Language}")]
    [InlineData("Down Down Down Down Down Down Down Down Down Down Down Return Escape Left", 1f, 0.5f, Settings)]
    public void Keys_pressed_within_one_frame_each_act_in_order(string keys, float music, float sound, string windows)
    {
        OpenSettings();

        // All the keys are queued before a frame runs, unlike with Press above. Eleven times Down
        // reaches the Language row, so Return opens its window; a following Escape closes it
        // again, and Left then acts on the Language row and leaves both levels alone.
        TapKeys(keys.Split(' ').Select(static k => Keys[k]).ToArray());
        StepFrames();

        Assert.Equal(windows, OpenWindows);
        Assert.Equal(music, GetVolume(TypeVolume.MUSIC), 4);
        Assert.Equal(sound, GetVolume(TypeVolume.SOUND), 4);
    }

    [Fact]
    public void The_d_pad_walks_the_rows_and_steps_the_levels_as_the_arrows_do()
    {
        Input.ConnectJoystick("pad");
        OpenSettings();

        // Each button is released and a frame run before the next press, so that the second Left
        // in a row counts as a new press. Sound goes from 0.5 to 0.3, then Up returns to music,
        // which goes from 1 to 0.9.
        foreach (var button in new[] { DPadButtons.Down, DPadButtons.Left, DPadButtons.Left, DPadButtons.Up, DPadButtons.Left })
        {
            Input.PressJoystickButton(button);
            StepFrames();
            Input.ReleaseJoystickButton(button);
            StepFrames();
        }

        Assert.Equal(0.9f, GetVolume(TypeVolume.MUSIC), 4);
        Assert.Equal(0.3f, GetVolume(TypeVolume.SOUND), 4);
        Assert.True(ControlManager.CurrentControllerIsGamepad);
    }

    [Fact]
    public void A_step_past_the_end_stores_nothing_and_plays_nothing_while_lowering_to_zero_clicks_silently()
    {
        OpenSettings();
        // Music is already at 1, so this step changes nothing, and neither a stored key nor a
        // click may result.
        Press(KeyCode.RightArrow);
        Assert.False(World.Store.HasKey(VOLUME_LEVEL_MUSIC));
        Assert.False(ClickSource.IsPlaying);

        // Takes sound from 0.5 to 0.1. The wait after it lets those clicks run out, so a click
        // playing later can only come from the last step, from 0.1 to 0.
        Press(KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow);
        StepSeconds(1);
        Press(KeyCode.LeftArrow);

        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0f, World.Store.GetFloat(VOLUME_LEVEL_SOUND, -1f));
        Assert.True(Shown(Rows + "SoundVolume/SpeakerMuted"));
        Assert.False(Shown(Rows + "SoundVolume/SpeakerMiddle"));
        Assert.True(ClickSource.IsPlaying);
        Assert.Equal(0f, ClickSource.Volume);
        StepSeconds(1);
        Press(KeyCode.LeftArrow);
        Assert.False(ClickSource.IsPlaying);
    }

    [Fact]
    public void The_music_level_changes_the_playing_music_at_once()
    {
        OpenSettings();
        StepSeconds(2);
        var music = Persistent<MusicPlayer>().GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, music.Volume);

        // The same source is read before and after, so the new level must reach a track that is
        // already playing: three steps down from 1 give 0.7.
        Press(KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow);

        Assert.Equal(0.7f, music.Volume, 4);
    }

    [Fact]
    public void Clicking_a_segment_selects_its_row_and_jumps_to_its_level()
    {
        OpenSettings();
        StepFrames(10); // a window opening under the pointer ignores it at first

        Click(Rows + "SoundVolume/Segment8");

        Assert.Equal(0.8f, GetVolume(TypeVolume.SOUND), 4);
        Assert.True(Get<ItemGUI>(Rows + "SoundVolume").selected);
        Assert.False(Get<ItemGUI>(Rows + "MusicVolume").selected);
        // Shows that the click moved the keyboard selection too: Left lowers sound from 0.8, while
        // music stays at 1.
        Press(KeyCode.LeftArrow);
        Assert.Equal(0.7f, GetVolume(TypeVolume.SOUND), 4);
        Assert.Equal(1f, GetVolume(TypeVolume.MUSIC));
    }

    [Fact]
    public void Under_the_language_window_left_and_right_leave_the_volumes_alone()
    {
        OpenSettings();
        Get<Engine.Interface.Button>(Rows + "Language").Click();
        StepFrames();
        Assert.Equal($"{Settings} {Language}", OpenWindows);

        // Left comes first because Right at full music stores nothing anyway. Looking for stored
        // keys is stricter than comparing levels, as Left and then Right would end at 1 again but
        // leave a key behind.
        Press(KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.RightArrow);

        Assert.False(World.Store.HasKey(VOLUME_LEVEL_MUSIC));
        Assert.False(World.Store.HasKey(VOLUME_LEVEL_SOUND));
    }

    [Fact]
    public void The_rows_stand_in_order_and_every_label_is_translated()
    {
        // The language is set before the window opens, so its labels are made in Russian from the
        // start.
        World.Store.SetInt(Phrase.LANGUAGE, (int)LanguageCode.Russian);
        OpenSettings();

        var rows = Find("WindowSettings/Panel").Transform.Children.Select(c => c.GameObject)
            .Where(o => o.GetComponent<ItemGUI>() is not null).Select(o => o.Name);
        Assert.Equal(
            ["MusicVolume", "SoundVolume", "ColorBlindMode", "MonochromeMode", "InBackground", "ReduceMotion", "LevelTimer",
                "Resolution", "WindowMode", "Monitor", "Controls", "Language", "Back"],
            rows);
        var shown = ShownPhrases().ToList();
        // Assert.All passes on an empty list, so one known label is required first.
        Assert.Contains((41, "Громкость музыки"), shown);
        Assert.All(shown, label => Assert.Equal(Localistaion.Ru.GetPhrases()[label.Id], label.Text));
    }

    // A game that ends with the window still open (its X server gone, the power cut) keeps what was chosen in it.
    [Theory]
    [InlineData("Left", VOLUME_LEVEL_MUSIC)]
    [InlineData("Down Left", VOLUME_LEVEL_SOUND)]
    [InlineData("Down Down Right", DaltonismMode.DALTONISM_MODE)]
    [InlineData("Down Down Down Right", MonochromeMode.DALTONISM_MONOCHROME_MODE)]
    [InlineData("Down Down Down Down Right", InBackground.IN_BACKGROUND)]
    [InlineData("Down Down Down Down Down Right", ReduceMotion.REDUCE_MOTION)]
    [InlineData("Down Down Down Down Down Down Right", LevelClock.LEVEL_TIMER)]
    [InlineData("Down Down Down Down Down Down Down Right", ScreenResolutionsController.RESOLUTION_WIDTH)]
    public void Each_change_is_on_disk_while_the_window_is_still_open(string keys, string key)
    {
        OpenSettings();
        ForgetSaves();

        Press(keys.Split(' ').Select(static k => Keys[k]).ToArray());

        Assert.Equal(Settings, OpenWindows);
        // A second store opened on the same folder reads what is on disk, not what World.Store
        // holds in memory.
        var file = Engine.Storage.KeyValueStore.Open(Path.GetDirectoryName(World.Store.FilePath)!, World.Log, WallClock);
        // Needed before the comparisons below, which could also agree on defaults if the key were
        // missing from both stores. Both number types are compared because some settings are whole
        // numbers and the volumes are floats.
        Assert.True(file.HasKey(key));
        Assert.Equal(World.Store.GetInt(key), file.GetInt(key));
        Assert.Equal(World.Store.GetFloat(key), file.GetFloat(key));
    }

    [Fact]
    public void Closing_the_window_writes_the_new_levels_to_the_stores_file()
    {
        OpenSettings();
        // Music drops to 0.9, sound rises to 0.6, and Escape closes the window before the file is
        // read.
        Press(KeyCode.LeftArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.Escape);

        var file = Engine.Storage.KeyValueStore.Open(Path.GetDirectoryName(World.Store.FilePath)!, World.Log, WallClock);
        Assert.Equal(0.9f, file.GetFloat(VOLUME_LEVEL_MUSIC), 4);
        Assert.Equal(0.6f, file.GetFloat(VOLUME_LEVEL_SOUND), 4);
    }
}
