using Engine.Objects;

/// <summary>A switch between two pictures, one shown for on and one for off; bound to interface events.</summary>
public sealed class Iamge2State : Component
{
    public GameObject? enableState;
    public GameObject? disableState;

    private bool enabledState;

    // Which picture shows, not whether the component runs; that flag stays reachable through Component.
    public new bool Enabled => enabledState;

    protected override void Awake() => enabledState = enableState?.ActiveInHierarchy == true;

    public void SetState(bool enable)
    {
        if (enable)
        {
            Enable();
        }
        else
        {
            Disable();
        }
    }

    public void Enable() => show(true);

    public void Disable() => show(false);

    private void show(bool enable)
    {
        enabledState = enable;
        enableState?.SetActive(enable);
        disableState?.SetActive(!enable);
    }
}
