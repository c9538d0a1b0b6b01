/*
 * Checks how screen buttons answer the close and replay commands. CreateControls must run before
 * the buttons are spawned, then each test dispatches a command and reads the quit request, the
 * settings flag or the scene name left in the preloader.
 */
using static ControlManager;

namespace Game.Tests.Gui;

public sealed class CommandButtonTests : GameTest
{
    /// <summary>
    /// Close quits only with both the popup and the settings window hidden; either one on show is
    /// enough to hold it back.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Close_quits_unless_something_is_shown_over_the_screen(bool elementShown, bool settingsShown, bool quits)
    {
        CreateControls();
        var element = World.CreateObject("Popup");
        element.SetActive(elementShown);
        // The screen first, then the window opened over it, as the close listeners stand in a scene.
        Spawn<ButtonApplicationQuit>(b => b.activedUIElements = [element]);
        var settings = Spawn<WindowSettings>(name: "Settings");
        settings.Init();
        settings.GameObject.SetActive(settingsShown);

        DispatchCmd(CommandType.close);

        Assert.Equal(quits, World.QuitRequested);
    }

    [Fact]
    public void Close_leaves_for_the_level_selection_and_replay_opens_nothing_where_there_are_no_settings()
    {
        CreateControls();
        Spawn<ButtonGoToSelectLevel>();
        Spawn<ButtonOpenSettings>();

        DispatchCmd(CommandType.replay);
        Assert.False(WindowSettings.Activated);
        DispatchCmd(CommandType.close);

        Assert.Equal(ScenesList.SELECT_LEVEL_SCENE, PreloaderGame.NameScene);
        // The command only names the next scene; its loading has not completed at this point.
        Assert.False(PreloaderGame.LoadComplete);
    }
}
