/*
 * Sends close and replay through DispatchCmd to spawned buttons and windows, and reads the outcome
 * from World.QuitRequested, the windows' active state and the scene held by PreloaderGame. Spawn
 * order matters in the first test, where a shown window must take close before the quit button
 * does.
 */
using static ControlManager;

namespace Game.Tests.Gui;

public sealed class CommandButtonTests : GameTest
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Close_quits_unless_a_window_is_up_and_then_closes_that_window(bool windowShown, bool settingsShown,
        bool quits)
    {
        CreateControls();
        // The screen first, then the windows opened over it, as the close listeners stand in a scene.
        Spawn<ButtonApplicationQuit>();
        var window = Spawn<StandInWindow>(name: "Popup");
        window.GameObject.SetActive(windowShown);
        var settings = Spawn<WindowSettings>(name: "Settings");
        settings.Init();
        settings.GameObject.SetActive(settingsShown);

        DispatchCmd(CommandType.close);

        Assert.Equal(quits, World.QuitRequested);
        // Holds in all three rows: a window that was up has been closed, and one that was hidden
        // has not been opened.
        Assert.False(window.GameObject.ActiveSelf || settings.GameObject.ActiveSelf);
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
        // The scene has been requested, but its load has not finished.
        Assert.False(PreloaderGame.LoadComplete);
    }
}
