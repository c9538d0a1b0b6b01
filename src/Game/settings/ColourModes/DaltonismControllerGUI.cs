/// <summary>The colour-blind switch. Switching it off takes the monochrome mode with it, which needs the marks.</summary>
public sealed class DaltonismControllerGUI : ModeSwitchGUI
{
    protected override string ChangeEvent => DaltonismMode.EVENT_CHANGE_MODE;

    protected override bool ModeOn => DaltonismMode.Enabled;

    public override void ChangeState()
    {
        if (!DaltonismMode.Enabled)
        {
            DaltonismMode.Enable();
            return;
        }
        DaltonismMode.Disable();
        MonochromeMode.Disable();
    }
}
