/// <summary>The controllers of the colour-blind and monochrome rows of the settings window: the row's on/off switch,
/// flipped by a click on the row or by left and right while the row is selected.</summary>
public static class ColourModeRows
{
    public static DaltonismControllerGUI Daltonism(SettingsRow row) => Add<DaltonismControllerGUI>(row);

    public static MonochromeControllerGUI Monochrome(SettingsRow row) => Add<MonochromeControllerGUI>(row);

    /// <summary>Any on/off setting's switch row works the same way.</summary>
    public static TSwitch Add<TSwitch>(SettingsRow row) where TSwitch : ModeSwitchGUI, new()
    {
        var modeSwitch = row.AddComponent<TSwitch>();
        modeSwitch.skinEnable = row.skinOn;
        modeSwitch.skinDisable = row.skinOff;
        row.OnClick(modeSwitch.ChangeState);
        row.AddComponent<ModeSwitchCommands>().modeSwitch = modeSwitch;
        return modeSwitch;
    }
}
