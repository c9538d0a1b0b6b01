/// <summary>The controllers of the settings window's comfort rows: what the game does in the background (a choice
/// between arrows), reduce motion and the level timer (switches).</summary>
public static class ComfortRows
{
    public static void Build(SettingsRow backgroundRow, SettingsRow reduceMotionRow, SettingsRow levelTimerRow)
    {
        var background = backgroundRow.AddComponent<BackgroundModeGUI>();
        background.label = backgroundRow.value;
        backgroundRow.OnArrows(background.Last, background.Next);
        ColourModeRows.Add<ReduceMotionControllerGUI>(reduceMotionRow);
        ColourModeRows.Add<LevelTimerControllerGUI>(levelTimerRow);
    }
}
