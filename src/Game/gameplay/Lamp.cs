using Engine.Objects;
using Engine.Physics;

// A neuron: lit by the charge or by an inert block, once, and then counted off the level state.
public sealed class Lamp : Component
{
    public GameObject? enableObj;
    public GameObject? disableObj;
    public bool enableState;

    protected override void Awake() => ShowState();

    protected override void Start()
    {
        if (GameController.Inited)
        {
            Register();
        }
        else
        {
            EventManager.AddEventListener(GameEvents.INIT_CONTROLLERS, Register);
        }
    }

    protected override void OnDestroy() => EventManager.RemoveEventListener(GameEvents.INIT_CONTROLLERS, Register);

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        switch (other.Tag)
        {
            // Walls and glass are "Border" too; only a block lights the lamp.
            case TagsList.BORDER when other.GetComponent<ImpulsiveObstacle>() is not null:
            case TagsList.CHARACTER:
                Light();
                break;
        }
    }

    private void Register()
    {
        GameController.AddLamp();
        EventManager.RemoveEventListener(GameEvents.INIT_CONTROLLERS, Register);
    }

    private void Light()
    {
        if (enableState)
        {
            return;
        }
        enableState = true;
        ShowState();
        GameController.RemoveLamp();
        AudioFX.EnableLamp();
    }

    private void ShowState()
    {
        enableObj?.SetActive(enableState);
        disableObj?.SetActive(!enableState);
    }
}
