using Engine.Objects;

/// <summary>The look of a mode's switch in the settings: one object while the mode is on, another while it is off,
/// refreshed on the mode's event and whenever the switch is enabled.</summary>
public abstract class ModeSwitchGUI : Component
{
    public GameObject? skinEnable;
    public GameObject? skinDisable;

    protected abstract string ChangeEvent { get; }

    protected abstract bool ModeOn { get; }

    protected override void OnEnable()
    {
        UpdateSkinState();
        EventManager.AddEventListener(ChangeEvent, UpdateSkinState);
    }

    protected override void OnDisable() => EventManager.RemoveEventListener(ChangeEvent, UpdateSkinState);

    public void UpdateSkinState()
    {
        var on = ModeOn;
        skinEnable?.SetActive(on);
        skinDisable?.SetActive(!on);
    }

    public abstract void ChangeState();
}
