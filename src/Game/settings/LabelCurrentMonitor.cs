using System.Globalization;
using Engine.Interface;
using Engine.Objects;

/// <summary>Shows the number of the monitor in use, counted from 1, so the monitor row never opens blank.</summary>
public sealed class LabelCurrentMonitor : Component
{
    public Label? label;

    public static string Number(int indexMonitor) => (indexMonitor + 1).ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        if (label is not null)
        {
            label.Text = Number(MonitorSelectorGUI.StoredMonitor(World));
        }
    }
}
