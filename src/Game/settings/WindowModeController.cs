using Engine.Objects;

/// <summary>The full screen / window row: left or right switches between the two, and the label follows once the
/// window has settled (as it follows F11 and Alt+Enter).</summary>
public sealed class WindowModeController : Component
{
    public LabelWindowedMode? label;

    protected override void OnEnable() => SideCommands.Listen(ChangeState, ChangeState);

    protected override void OnDisable() => SideCommands.Stop(ChangeState, ChangeState);

    // The label hears the switch from the display and refreshes itself.
    public void ChangeState()
    {
        World.Display.ToggleFullScreen();
        AudioFX.Click();
    }

    // Run on the label, which stays on screen when the row's controls hide as the player moves on.
    public void UpdateState() => label?.RefreshSoon();
}
