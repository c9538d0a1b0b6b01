/*
 * Checks the settings that act on the display: resolution, monitor, window mode and the size
 * chosen at the first start. Tests spawn the row's component with the label it writes to, send
 * left or right through DispatchCmd after CreateControls, and compare the label, the headless
 * display and the store. ClickSource adds a sound source that tells whether a command was answered
 * or passed over in silence. The first-start tests use no row: they call SetFirstLaunchResolution
 * directly, and Launch stands for starting the game again.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Interface;
using Engine.Platform;
using static ControlManager;

namespace Game.Tests.Settings;

public sealed class DisplaySettingsTests : GameTest
{
    /// <summary>
    /// The cast gives access to what a test has to set up itself, such as MonitorCount, NativeSize
    /// and WindowChosenAtLaunch.
    /// </summary>
    private HeadlessDisplay Display => (HeadlessDisplay)World.Display;

    /// <summary>
    /// Spawns the sound effects with a single source and returns it, so IsPlaying on that source
    /// tells whether the click sounded. The clip is silent, since its playing state is what the
    /// tests ask for. The variable is filled inside the Spawn callback, which has run by the time
    /// the method returns.
    /// </summary>
    private AudioSource ClickSource()
    {
        AudioSource sound = null!;
        Spawn<AudioFX>(fx =>
        {
            fx.audioSources = [sound = fx.AddComponent<AudioSource>()];
            fx.click = World.Audio.CreateClip("Click", new short[100], 1, 1000);
        });
        return sound;
    }

    /// <summary>
    /// Reads "1280x720@60" as width 1280, height 720 and rate 60. Text without three whole numbers
    /// throws.
    /// </summary>
    private static DisplayMode Mode(string text)
    {
        var parts = text.Split('x', '@');
        return new DisplayMode(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
    }

    [Theory]
    [InlineData("1280x720@60 1280x720@75 1920x1080@60", "1280x720@60 1920x1080@60")]
    [InlineData("1920x1080@144 800x600@60 1920x1080@60 800x600@75", "1920x1080@144 800x600@60")]
    [InlineData("", "")]
    public void The_platform_list_keeps_each_size_once_at_its_first_rate_in_the_platform_order(string platform,
        string expected)
    {
        var modes = platform.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Mode);

        var kept = ScreenResolutionsController.WithoutRepeats(modes);

        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Mode), kept);
    }

    // The fake list holds 1280x720, 1600x900 and 1920x1080 once each after repeats go.
    [Theory]
    [InlineData(1920, 1080, CommandType.right, "1280x720")]
    [InlineData(1280, 720, CommandType.left, "1920x1080")]
    [InlineData(1280, 720, CommandType.right, "1600x900")]
    [InlineData(800, 600, CommandType.right, "1280x720")]
    [InlineData(800, 600, CommandType.left, "1920x1080")]
    public void Left_and_right_step_through_the_sizes_wrapping_round_and_store_the_one_chosen(int width, int height,
        CommandType command, string chosen)
    {
        CreateControls();
        var click = ClickSource();
        // The stored size and the window's real size are set alike, so the row starts from one
        // clear state.
        World.Store.SetInt(ScreenResolutionsController.RESOLUTION_WIDTH, width);
        World.Store.SetInt(ScreenResolutionsController.RESOLUTION_HEIGHT, height);
        Display.SetResolution(width, height, fullScreen: false);
        var row = Spawn<ScreenResolutionsController>(row => row.labelResolution = row.AddComponent<Label>());
        // The current size is shown even when, like 800x600, it is not in the list.
        Assert.Equal($"{width}x{height}", row.labelResolution!.Text);

        // From the last size, 1920x1080, right wraps to 1280x720, and left from the first wraps to
        // the last. A size outside the list has no neighbours, so right gives the first and left
        // the last.
        DispatchCmd(command);

        Assert.Equal(chosen, row.labelResolution.Text);
        // The label, the window and ResolutionText must agree on the size, and the step must not
        // turn full screen on.
        Assert.Equal(chosen, Display.WindowSize.ToString());
        Assert.Equal(chosen, ScreenResolutionsController.ResolutionText(World));
        Assert.False(Display.IsFullScreen);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void In_full_screen_the_resolution_row_is_greyed_and_changes_nothing_until_the_game_is_in_a_window_again()
    {
        CreateControls();
        var click = ClickSource();
        GameSettings.ResolutionWidth.Set(World, 1280);
        GameSettings.ResolutionHeight.Set(World, 720);
        Display.SetResolution(1280, 720, fullScreen: true);
        var colour = new Engine.Rendering.Color(0.9f, 0.9f, 1f);
        // One label serves three components: the row's value, the part that greys it and the
        // controller that writes the size. Colour and text can therefore be checked on the same
        // object.
        var row = Spawn<SettingsRow>(row =>
        {
            row.lastButton = World.CreateObject("Last", row.Transform).AddComponent<Button>();
            row.nextButton = World.CreateObject("Next", row.Transform).AddComponent<Button>();
            row.value = World.CreateObject("Value", row.Transform).AddComponent<Label>();
            // Set before the greying component is added. This is the colour that has to come back
            // once the game is in a window again.
            row.value.Color = colour;
            row.value.AddComponent<LabelResolutionScreen>().label = row.value;
            row.AddComponent<ScreenResolutionsController>().labelResolution = row.value;
        });

        DispatchCmd(CommandType.right);
        Assert.Equal("1280x720", row.value!.Text);
        Assert.False(click.IsPlaying);
        // Greying changes the alpha alone and keeps the colour's own red, green and blue.
        Assert.Equal(colour.WithAlpha(LabelResolutionScreen.GREYED_ALPHA), row.value.Color);
        Assert.False(row.lastButton!.Interactable || row.nextButton!.Interactable);

        // F11 back to a window, as the window-mode row would.
        Display.ToggleFullScreen();
        // No frame is stepped after the toggle, so the row has to react to the switch itself.
        Assert.Equal(colour, row.value.Color);
        Assert.True(row.lastButton.Interactable && row.nextButton!.Interactable);
        // The step goes from 1280x720 to 1600x900, which shows that the press ignored in full
        // screen was not counted.
        DispatchCmd(CommandType.right);
        Assert.Equal("1600x900", row.value.Text);
        Assert.Equal(new ScreenSize(1600, 900), Display.WindowSize);
    }

    [Fact]
    public void A_disabled_resolution_row_and_one_on_a_phone_change_nothing()
    {
        CreateControls();
        var row = Spawn<ScreenResolutionsController>();
        // Disabled after it has been spawned, so it must stop answering commands. A step would
        // store a width, so the missing key shows that none was made.
        row.Enabled = false;
        DispatchCmd(CommandType.right);
        Assert.False(World.Store.HasKey(ScreenResolutionsController.RESOLUTION_WIDTH));

        // A second world of the mobile kind, sharing this test's clock and input. The step is
        // called directly there, and must neither store a size nor move the window from its
        // default.
        var phone = new PlatformWorld(Clock, Input, PlatformKind.Mobile).World;
        var onPhone = phone.CreateObject("Row").AddComponent<ScreenResolutionsController>();
        onPhone.NextResolutions();
        Assert.False(phone.Store.HasKey(ScreenResolutionsController.RESOLUTION_WIDTH));
        Assert.Equal(ScreenSize.Default, ((HeadlessDisplay)phone.Display).WindowSize);
    }

    [Theory]
    [InlineData(1, 0, CommandType.right, 0, false)]
    [InlineData(1, 0, CommandType.left, 0, false)]
    [InlineData(3, 2, CommandType.right, 0, true)]
    [InlineData(3, 0, CommandType.left, 2, true)]
    [InlineData(3, 0, CommandType.right, 1, true)]
    [InlineData(2, 5, CommandType.left, 1, true)]
    public void The_monitor_row_wraps_round_the_monitors_and_with_one_does_nothing_silently(int monitors, int stored,
        CommandType command, int chosen, bool clicks)
    {
        CreateControls();
        var click = ClickSource();
        Display.MonitorCount = monitors;
        // The stored number may be out of range. With 5 stored and two monitors, left must still
        // end on one that exists, monitor 1.
        World.Store.SetInt(IDisplay.MonitorKey, stored);
        var row = Spawn<MonitorSelectorGUI>(row => row.textCurrentMonitor = row.AddComponent<Label>());

        DispatchCmd(command);

        Assert.Equal(chosen, Display.CurrentMonitor);
        Assert.Equal(clicks, click.IsPlaying);
        // Monitors are counted from 0 but shown from 1, so monitor 2 reads "3". With a single
        // monitor the label is never filled in.
        Assert.Equal(clicks ? $"{chosen + 1}" : "", row.textCurrentMonitor!.Text);
        if (clicks)
        {
            Assert.Equal(chosen, World.Store.GetInt(IDisplay.MonitorKey));
        }
    }

    [Fact]
    public void The_window_mode_label_follows_every_switch_after_a_fifth_of_a_second_and_a_change_of_language_at_once()
    {
        CreateControls();
        Display.SetResolution(1920, 1080, fullScreen: true);
        var label = Spawn<LabelWindowedMode>(label => label.label = label.AddComponent<Label>());
        Spawn<WindowModeController>(row => row.label = label);
        Assert.Equal("Full Screen", label.label!.Text);

        DispatchCmd(CommandType.right);
        Assert.False(Display.IsFullScreen);
        // The display switches at once but the text waits. A fifth of a second is 12 frames at 60
        // a second, so the old text must stand after 11 and the new one after 13.
        StepFrames(11);
        Assert.Equal("Full Screen", label.label.Text);
        StepFrames(2);
        Assert.Equal("Windowed", label.label.Text);

        // F11 or Alt+Enter switch the display itself, and the row follows them the same way.
        Display.ToggleFullScreen();
        StepFrames(11);
        Assert.Equal("Windowed", label.label.Text);
        StepFrames(2);
        Assert.Equal("Full Screen", label.label.Text);

        DispatchCmd(CommandType.left);
        // Waits out the delay first, so that the next check sees the change of language alone,
        // with no frame stepped after it.
        StepFrames(13);
        Phrase.SetNewLanguage(LanguageCode.Russian);
        Assert.Equal("Оконный", label.label.Text);
    }

    [Fact]
    public void The_first_start_goes_full_screen_at_the_first_monitors_size_and_later_starts_leave_the_display_alone()
    {
        Display.NativeSize = new ScreenSize(2560, 1440);

        ScreenResolutionsController.SetFirstLaunchResolution();

        Assert.True(Display.IsFullScreen);
        Assert.Equal(new ScreenSize(2560, 1440), Display.WindowSize);
        Assert.Equal("2560x1440", ScreenResolutionsController.ResolutionText(World));
        // Reads with a default of 1, so a 0 proves that the mark was written and is not just
        // missing.
        Assert.Equal(0, World.Store.GetInt(ScreenResolutionsController.FIRST_LAUNCH_RESOLUTION, 1));

        Launch("en-US");
        Display.SetResolution(800, 600, fullScreen: false);
        // The mark outlives the relaunch, so this call must leave the 800x600 window as it is.
        ScreenResolutionsController.SetFirstLaunchResolution();
        Assert.False(Display.IsFullScreen);
        Assert.Equal(new ScreenSize(800, 600), Display.WindowSize);
    }

    [Fact]
    public void A_first_start_whose_monitor_size_cannot_be_read_uses_1920x1080_and_one_on_the_command_line_waits()
    {
        // With a window chosen on the command line nothing changes and no mark is stored, so the
        // first-start size is still due at a later start.
        Display.WindowChosenAtLaunch = true;
        ScreenResolutionsController.SetFirstLaunchResolution();
        Assert.False(Display.IsFullScreen);
        Assert.False(World.Store.HasKey(ScreenResolutionsController.FIRST_LAUNCH_RESOLUTION));

        Launch("en-US");
        // After the relaunch the command-line choice no longer holds, and a null native size leads
        // to the 1920x1080 fallback.
        Display.NativeSize = null;
        ScreenResolutionsController.SetFirstLaunchResolution();
        Assert.True(Display.IsFullScreen);
        Assert.Equal(new ScreenSize(1920, 1080), Display.WindowSize);
    }
}
