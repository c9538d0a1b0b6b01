/*
 * Walks the settings window to its colour rows and checks that the stored modes and the On and Off
 * pictures of each row agree. The rows are linked: monochrome turned on brings colour-blind mode
 * with it, and colour-blind mode turned off takes monochrome away.
 */
using Engine.Input;
using Game.Tests.Scenes;

namespace Game.Tests.Settings;

// The two colour rows of the settings window, walked with the keys and clicked.
public sealed class ColourModeRowsTests : ScreenTest
{
    private (bool ColourBlind, bool Monochrome) Modes => (DaltonismMode.Enabled, MonochromeMode.Enabled);

    /// <summary>
    /// Both pictures are read, so a row showing both or neither matches no expected pair.
    /// </summary>
    private (bool On, bool Off) Switch(string row) =>
        (Shown($"{Settings}/Panel/{row}/On"), Shown($"{Settings}/Panel/{row}/Off"));

    [Fact]
    public void Left_and_right_flip_only_the_selected_row()
    {
        OpenTitle();
        Press(KeyCode.R);
        // The window opens on the music volume, whose left and right are its own.
        Press(KeyCode.RightArrow, KeyCode.LeftArrow);
        Assert.Equal((false, false), Modes);

        // Three steps down pass the sound volume and the colour-blind row and stop on monochrome.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow);
        Assert.Equal((true, true), Modes);
        Assert.Equal((true, false), Switch("MonochromeMode"));
        Assert.Equal((true, false), Switch("ColorBlindMode"));

        Press(KeyCode.UpArrow, KeyCode.LeftArrow);
        Assert.Equal((false, false), Modes);
        Assert.Equal((false, true), Switch("MonochromeMode"));

        // Return flips the row too, and must not close the window.
        Press(KeyCode.Return);
        Assert.Equal((true, false), Modes);
        Assert.Equal(Settings, OpenWindows);
    }

    [Fact]
    public void A_click_on_a_row_flips_it_and_closing_the_window_saves_the_modes()
    {
        OpenTitle();
        Press(KeyCode.R);
        StepFrames(10);

        Click($"{Settings}/Panel/MonochromeMode");
        Assert.Equal((true, true), Modes);
        // The second click takes back monochrome alone, which is why the file below still holds 1
        // for colour-blind mode.
        Click($"{Settings}/Panel/MonochromeMode");
        Assert.Equal((true, false), Modes);

        Press(KeyCode.Escape);
        Assert.True(Saved);
        Assert.Contains("\"DALTONISM_MODE\": 1", File.ReadAllText(World.Store.FilePath!));
    }
}
