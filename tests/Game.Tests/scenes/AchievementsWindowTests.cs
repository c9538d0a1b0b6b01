/*
 * Checks the achievements window: when it may open, which rows it shows, how it scrolls, and which
 * window takes the keys when several are open. Most tests open a screen, wait for the local
 * service to sign in, and then open the window by key or menu. Earned rows draw on the service's
 * unlocks, which can differ from the counts kept on the device. OpenWindows does not name this
 * window, so its visibility is checked separately with Shown.
 */
using AchievementsGame;
using Engine.Input;
using Engine.Interface;
using Engine.Rendering;

namespace Game.Tests.Scenes;

// The achievements window of the title and of the in-game menu, shown by the local game service once signed in.
public sealed class AchievementsWindowTests : ScreenTest
{
    private const string Window = "WindowAchievements";
    private readonly List<string> windowReports = new();

    protected override GameSetup Setup => base.Setup with
    {
        Trace = new GameTrace { Window = (name, shown) => windowReports.Add($"{name} {(shown ? "shown" : "hidden")}") },
    };

    private WindowAchievements Achievements => Get<WindowAchievements>(Window);

    /// <summary>
    /// Steps a little past the connection delay, so the result does not hang on the exact frame in
    /// which it ends.
    /// </summary>
    private void SignedIn() => StepSeconds(PlatfromInitializer.CONNECT_DELAY + 0.1);

    private AchievementRow Row(string key) => Get<AchievementRow>($"{Window}/Panel/{key}");

    /// <summary>
    /// Every achievement has a row, but those scrolled out of view are inactive. Testing the whole
    /// hierarchy also makes the result empty while the window itself is hidden.
    /// </summary>
    private string[] RowsInView() =>
        Achievements.rows.Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.idAchievement).ToArray();

    [Fact]
    public void Shift_on_the_title_lists_every_achievement_lit_with_its_date_or_dimmed_and_escape_closes_it_without_quitting()
    {
        OpenTitle();
        SignedIn();
        AchievementsManager.RegisterAction(AchievementsData.HELP);
        // Drops whatever was reported so far, so that only the opening and closing below are
        // compared.
        windowReports.Clear();

        Press(KeyCode.LeftShift);

        Assert.True(Shown(Window));
        Assert.Equal(AchievementsData.ListAllAchs.Keys, Achievements.rows.Select(r => r.idAchievement));
        Assert.Equal(AchievementsData.ListAllAchs.Keys.Take(6), RowsInView());
        Assert.Equal(("Help", "Use the solution", "Earned 2026-03-14"),
            (Row("Ach_Help").nameText!.Text, Row("Ach_Help").descriptionText!.Text, Row("Ach_Help").statusText!.Text));
        var unearned = Row("Ach_Door");
        Assert.Equal(("Door", ""), (unearned.nameText!.Text, unearned.statusText!.Text));
        // An unearned row keeps its name and is told apart by a lower alpha and an empty status.
        Assert.True(unearned.nameText.Color.A < Row("Ach_Help").nameText!.Color.A);

        Press(KeyCode.Escape);
        Assert.False(Shown(Window));
        Assert.False(World.QuitRequested);
        Assert.Equal(ScenesList.LABEL_GAME, World.Scenes.Active.Name);
        Assert.Equal([$"{Window} shown", $"{Window} hidden"], windowReports);
    }

    [Fact]
    public void The_panel_picture_is_read_when_the_window_is_first_shown_not_while_the_title_is_built()
    {
        // Pictures are made by name only: what matters is when they are asked for.
        var pictures = Directory.CreateDirectory(Path.Combine(ContentRoot!, GuiBuild.PICTURES));
        // An empty file is enough, since the loader registered below makes a texture from the
        // file's name and never reads its bytes. Both are in place before the title is built, so a
        // missing picture or loader can't explain the null texture checked before the window
        // opens.
        File.WriteAllBytes(Path.Combine(pictures.FullName, AchievementsWindowLayout.PANEL_PICTURE + ".png"), []);
        World.Resources.RegisterLoader<Texture>([".png"], path => new Texture(1, 1, Path.GetFileNameWithoutExtension(path), null));
        OpenTitle();
        SignedIn();
        var panel = Get<Image>($"{Window}/Panel");
        Assert.Null(panel.Texture);

        Press(KeyCode.LeftShift);

        Assert.Equal(AchievementsWindowLayout.PANEL_PICTURE, panel.Texture?.Name);
    }

    [Fact]
    public void An_unlock_the_service_keeps_shows_lit_even_when_the_devices_count_was_lost()
    {
        OpenTitle();
        SignedIn();
        // Unlocks at the service directly, without RegisterAction, so the device's own count stays
        // incomplete while the service holds the achievement.
        GameServices.Plugin.AchievementsClient.Unlock(AchievementsData.ListID[AchievementsData.GLASS_WALL], _ => { });

        Press(KeyCode.LeftShift);

        Assert.False(AchievementsData.IsComplete(AchievementsData.GLASS_WALL));
        Assert.True(Row("Ach_GlassWall").Earned);
        Assert.Equal("Earned 2026-03-14", Row("Ach_GlassWall").statusText!.Text);
    }

    [Fact]
    public void On_the_title_the_settings_over_the_achievements_take_the_keys_and_close_first_and_the_list_never_opens_over_them()
    {
        OpenTitle();
        SignedIn();
        // With the settings opened first, Shift is ignored.
        Press(KeyCode.R, KeyCode.LeftShift);
        Assert.Equal(Settings, OpenWindows);
        Assert.False(Shown(Window));
        // The other order: Escape closes the settings, Shift opens the list, and R then opens the
        // settings over it.
        Press(KeyCode.Escape, KeyCode.LeftShift, KeyCode.R);
        Assert.True(Shown(Window));
        Assert.Equal(Settings, OpenWindows);
        // The settings on top take this key, so the list stays at its first row; the same key
        // moves it to row 1 once they are closed.
        Press(KeyCode.DownArrow);
        Assert.Equal(0, Achievements.FirstShown);

        Press(KeyCode.Escape);
        Assert.Equal(("", true), (OpenWindows, Shown(Window)));
        Press(KeyCode.DownArrow);
        Assert.Equal(1, Achievements.FirstShown);
        Press(KeyCode.Escape);
        Assert.False(Shown(Window));
        Assert.False(World.QuitRequested);
    }

    [Fact]
    public void Before_sign_in_the_title_button_opens_nothing_and_starts_no_game()
    {
        OpenTitle();
        // There is no wait for sign-in here. A pointer press on the title starts the game, so the
        // button must keep the click to itself even when it has nothing to open.
        Click("Achievements");

        Assert.False(Shown(Window));
        Assert.Equal(ScenesList.LABEL_GAME, World.Scenes.Active.Name);
        Assert.True(PlatfromInitializer.Connected);
    }

    [Fact]
    public void From_the_in_game_menu_escape_closes_only_the_achievements_window()
    {
        OpenLevel1();
        SignedIn();
        // Escape opens the menu, two steps down reach the achievements entry and Return opens it.
        Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        Assert.True(Shown(Window));
        Assert.True(WindowMenuGameScreen.Opened);

        // Each Escape closes one layer: first the achievements window, then the menu under it.
        Press(KeyCode.Escape);
        Assert.False(Shown(Window));
        Assert.True(WindowMenuGameScreen.Opened);
        Press(KeyCode.Escape);
        Assert.False(WindowMenuGameScreen.Opened);
    }

    [Fact]
    public void Up_and_down_scroll_the_list_a_row_at_a_time_within_its_ends_in_the_current_language()
    {
        World.Store.SetInt(Phrase.LANGUAGE, (int)LanguageCode.Russian);
        OpenTitle();
        SignedIn();
        Press(KeyCode.LeftShift);
        var keys = AchievementsData.ListAllAchs.Keys.ToArray();

        // Up at the top does nothing, so the two steps down lead to index 2 and the six rows in
        // view are 2 to 7.
        Press(KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.DownArrow);
        Assert.Equal(keys[2..8], RowsInView());
        // Twenty steps overrun the end. With 18 achievements and six in view the first row stops
        // at index 12, which the label, counting from one, gives as 13–18.
        Press(Enumerable.Repeat(KeyCode.DownArrow, 20).ToArray());
        Assert.Equal(keys[12..], RowsInView());
        Assert.Equal("13–18 / 18", Achievements.pageLabel!.Text);
        Assert.Equal("Подсказка", Row("Ach_Help").nameText!.Text);

        // One click goes back a single row, from 12 to 11, which also shows that the overrun was
        // not stored up.
        Click($"{Window}/Panel/ScrollUp");
        Assert.Equal(keys[11..17], RowsInView());
        Assert.True(Shown(Window));
    }
}
