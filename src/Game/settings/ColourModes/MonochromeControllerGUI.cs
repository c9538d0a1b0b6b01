/// <summary>The monochrome switch. Without colour the marks are the only way to tell pieces apart, so switching it
/// on brings the colour-blind mode too.</summary>
public sealed class MonochromeControllerGUI : ModeSwitchGUI
{
    protected override string ChangeEvent => MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE;

    protected override bool ModeOn => MonochromeMode.Enabled;

    public override void ChangeState()
    {
        if (MonochromeMode.Enabled)
        {
            MonochromeMode.Disable();
            return;
        }
        MonochromeMode.Enable();
        DaltonismMode.Enable();
    }
}
