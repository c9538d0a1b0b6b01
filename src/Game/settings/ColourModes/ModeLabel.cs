using Engine.Objects;

/// <summary>Shows its own object exactly while a mode asks for it. It listens from creation to destruction, not only
/// while shown, so a hidden label can show itself again.</summary>
public abstract class ModeLabel : Component
{
    protected abstract string ChangeEvent { get; }

    protected abstract bool Shown { get; }

    protected override void Awake()
    {
        EventManager.AddEventListener(ChangeEvent, SetState);
        SetState();
    }

    protected override void OnDestroy() => EventManager.RemoveEventListener(ChangeEvent, SetState);

    public void SetState() => GameObject.SetActive(Shown);
}
