using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The contents of a settings window's three display rows: the resolution, full screen or window, and the
/// monitor. Each row shows its value; while it is selected, arrows frame the value and left and right change it. The
/// rows hide on phones, tablets and consoles.</summary>
public static class DisplayRows
{
    private const float ValueFontSize = 44f;
    private const float ArrowFontSize = 48f;
    private const float ArrowGap = 220f;
    private static readonly Vector2 ValueSize = new(380f, 80f);
    private static readonly Vector2 ArrowSize = new(60f, 80f);

    /// <summary>Fills rows already in a window's menu. <paramref name="valueX"/> moves the values right of the
    /// centre, to leave room for a caption on the left.</summary>
    public static void Build(World world, ItemGUI resolutionRow, ItemGUI windowModeRow, ItemGUI monitorRow,
        float valueX = 0f)
    {
        var resolutionValue = Value(world, resolutionRow, valueX);
        resolutionValue.AddComponent<LabelResolutionScreen>().label = resolutionValue;
        var resolution = WhileSelected<ScreenResolutionsController>(world, resolutionRow, valueX);
        resolution.labelResolution = resolutionValue;

        var modeValue = Value(world, windowModeRow, valueX);
        var modeLabel = modeValue.AddComponent<LabelWindowedMode>();
        modeLabel.label = modeValue;
        var mode = WhileSelected<WindowModeController>(world, windowModeRow, valueX);
        mode.label = modeLabel;

        var monitorValue = Value(world, monitorRow, valueX);
        monitorValue.AddComponent<LabelCurrentMonitor>().label = monitorValue;
        var monitor = WhileSelected<MonitorSelectorGUI>(world, monitorRow, valueX);
        monitor.textCurrentMonitor = monitorValue;
        monitor.screenResolutionsController = resolution;
        monitor.windowModeController = mode;
    }

    private static Label Value(World world, ItemGUI row, float valueX)
    {
        row.AddComponent<PCObjectOnly>();
        var label = Element(world, row.GameObject, "Value", new Vector2(valueX, 0f), ValueSize).AddComponent<Label>();
        label.FontSize = ValueFontSize;
        label.Color = CaptionColor;
        return label;
    }

    // The controller is on the row itself, so it is created with the window and knows its values from the start;
    // it only hears left and right while enabled, and it is enabled only while the row is selected.
    private static T WhileSelected<T>(World world, ItemGUI row, float valueX) where T : Component, new()
    {
        var controller = row.AddComponent<T>();
        controller.Enabled = false;
        var arrows = Element(world, row.GameObject, "Arrows", new Vector2(valueX, 0f), ValueSize);
        Arrow(world, arrows, "Left", "<", -ArrowGap);
        Arrow(world, arrows, "Right", ">", ArrowGap);
        arrows.SetActive(false);
        row.AddListenerSelect(_ => Show(controller, arrows, true));
        row.AddListenerUnselect(_ => Show(controller, arrows, false));
        return controller;
    }

    private static void Show(Component controller, GameObject arrows, bool selected)
    {
        controller.Enabled = selected;
        arrows.SetActive(selected);
    }

    private static void Arrow(World world, GameObject parent, string name, string text, float x)
    {
        var label = Element(world, parent, name, new Vector2(x, 0f), ArrowSize).AddComponent<Label>();
        label.Text = text;
        label.FontSize = ArrowFontSize;
        label.Color = Glow;
    }
}
