using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Platform;

/// <summary>The monitor row: left and right move the game to the previous or next monitor, wrapping round, and the
/// other display rows follow. With one monitor the row does nothing.</summary>
public sealed class MonitorSelectorGUI : Component
{
    public Label? textCurrentMonitor;
    public GameObject? itemToShowState;
    public ScreenResolutionsController? screenResolutionsController;
    public WindowModeController? windowModeController;

    public int numMonitors => World.Display.MonitorCount;

    public int currentMonitor => StoredMonitor(World);

    // A monitor unplugged since it was chosen counts as the first one.
    public static int StoredMonitor(World world)
    {
        var stored = GameSettings.Monitor.Get(world);
        return stored >= 0 && stored < world.Display.MonitorCount ? stored : 0;
    }

    protected override void OnEnable() => SideCommands.Listen(lastMonitor, nextMonitor);

    protected override void OnDisable() => SideCommands.Stop(lastMonitor, nextMonitor);

    public void nextMonitor()
    {
        if (numMonitors > 1)
        {
            setMonitor(currentMonitor + 1 >= numMonitors ? 0 : currentMonitor + 1);
        }
    }

    public void lastMonitor()
    {
        if (numMonitors > 1)
        {
            setMonitor(currentMonitor - 1 < 0 ? numMonitors - 1 : currentMonitor - 1);
        }
    }

    public void setMonitor(int indexMonitor)
    {
        AudioFX.Click();
        GameSettings.Monitor.Set(World, indexMonitor);
        World.Display.ActivateMonitor(indexMonitor);
        screenResolutionsController?.SetResolutions();
        windowModeController?.UpdateState();
        if (textCurrentMonitor is not null)
        {
            textCurrentMonitor.Text = LabelCurrentMonitor.Number(indexMonitor);
        }
    }
}
