using Engine.Objects;

/// <summary>Left and right flip a mode's switch, but only while the switch's row is the selection of the menu that
/// has the keys; otherwise every open menu's rows would flip at once.</summary>
public sealed class ModeSwitchCommands : Component
{
    public ModeSwitchGUI? modeSwitch;

    protected override void OnEnable() => SideCommands.Listen(Flip, Flip);

    protected override void OnDisable() => SideCommands.Stop(Flip, Flip);

    private void Flip()
    {
        if (SettingsRow.Accepts(this))
        {
            modeSwitch?.ChangeState();
        }
    }
}
