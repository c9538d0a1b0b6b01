using Engine.Interface;
using Engine.Objects;

/// <summary>The controllers of the settings window's three display rows: the resolution, full screen or window, and
/// the monitor. Each row shows its value between its arrows; left and right change it only while it is selected, and
/// the arrows change it with the pointer. The rows hide on phones, tablets and consoles.</summary>
public static class DisplayRows
{
    public static void Build(SettingsRow resolutionRow, SettingsRow windowModeRow, SettingsRow monitorRow)
    {
        var resolutionValue = Value(resolutionRow);
        resolutionValue.AddComponent<LabelResolutionScreen>().label = resolutionValue;
        var resolution = WhileSelected<ScreenResolutionsController>(resolutionRow);
        resolution.labelResolution = resolutionValue;
        resolutionRow.OnArrows(resolution.LastResolutions, resolution.NextResolutions);

        var modeValue = Value(windowModeRow);
        var modeLabel = modeValue.AddComponent<LabelWindowedMode>();
        modeLabel.label = modeValue;
        var mode = WhileSelected<WindowModeController>(windowModeRow);
        mode.label = modeLabel;
        windowModeRow.OnArrows(mode.ChangeState, mode.ChangeState);

        var monitorValue = Value(monitorRow);
        monitorValue.AddComponent<LabelCurrentMonitor>().label = monitorValue;
        var monitor = WhileSelected<MonitorSelectorGUI>(monitorRow);
        monitor.textCurrentMonitor = monitorValue;
        monitor.screenResolutionsController = resolution;
        monitor.windowModeController = mode;
        monitorRow.OnArrows(monitor.lastMonitor, monitor.nextMonitor);
    }

    private static Label Value(SettingsRow row)
    {
        row.AddComponent<PCObjectOnly>();
        return row.value!;
    }

    // The controller is on the row itself, so it is created with the window and knows its values from the start;
    // it only hears left and right while enabled, and it is enabled only while the row is selected.
    private static T WhileSelected<T>(SettingsRow row) where T : Component, new()
    {
        var controller = row.AddComponent<T>();
        controller.Enabled = false;
        row.item!.AddListenerSelect(_ => controller.Enabled = true);
        row.item.AddListenerUnselect(_ => controller.Enabled = false);
        return controller;
    }
}
