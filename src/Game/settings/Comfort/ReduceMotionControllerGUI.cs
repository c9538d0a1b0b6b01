/// <summary>The reduce-motion switch of the settings window.</summary>
public sealed class ReduceMotionControllerGUI : ModeSwitchGUI
{
    protected override string ChangeEvent => ReduceMotion.EVENT_CHANGE_REDUCE_MOTION;

    protected override bool ModeOn => ReduceMotion.Enabled;

    public override void ChangeState() => ReduceMotion.Enabled = !ReduceMotion.Enabled;
}
