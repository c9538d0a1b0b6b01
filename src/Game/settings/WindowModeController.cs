using Engine.Objects;
using Engine.Timing;

/// <summary>The full screen / window row: left or right switches between the two, and the label follows once the
/// window has settled.</summary>
public sealed class WindowModeController : Component
{
    public const float LABEL_DELAY_SECONDS = 0.2f;

    public LabelWindowedMode? label;

    protected override void OnEnable() => SideCommands.Listen(ChangeState, ChangeState);

    protected override void OnDisable() => SideCommands.Stop(ChangeState, ChangeState);

    public void ChangeState()
    {
        World.Display.ToggleFullScreen();
        AudioFX.Click();
        UpdateState();
    }

    // Run on the label, which stays on screen when the row's controls hide as the player moves on.
    public void UpdateState() => label?.StartRoutine(refreshLabel());

    private IEnumerator<object?> refreshLabel()
    {
        yield return new WaitRealSeconds(LABEL_DELAY_SECONDS);
        label?.UpdateLabel();
    }
}
