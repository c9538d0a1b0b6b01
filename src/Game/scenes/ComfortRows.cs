/// <summary>The controllers of the settings window's comfort rows: what the game does in the background (a choice
/// between arrows) and reduce motion (a switch).</summary>
public static class ComfortRows
{
    public static void Build(SettingsRow backgroundRow, SettingsRow reduceMotionRow)
    {
        var background = backgroundRow.AddComponent<BackgroundModeGUI>();
        background.label = backgroundRow.value;
        backgroundRow.OnArrows(background.Last, background.Next);
        ColourModeRows.Add<ReduceMotionControllerGUI>(reduceMotionRow);
    }
}
