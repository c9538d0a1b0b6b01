/// <summary>The level timer's switch in the settings window.</summary>
public sealed class LevelTimerControllerGUI : ModeSwitchGUI
{
    protected override string ChangeEvent => LevelClock.EVENT_CHANGE_LEVEL_TIMER;

    protected override bool ModeOn => LevelClock.TimerShown;

    public override void ChangeState() => LevelClock.TimerShown = !LevelClock.TimerShown;
}
