using Engine.Interface;
using Engine.Objects;
using static ControlManager;

// Lets a command press an on-screen button, whether the button is shown or interactable or not, unless a window
// stands over it: then the key is the window's. Subscribed for the component's whole life, not only while enabled.
public sealed class ButtonActivator : Component
{
    public CommandType commandType;
    public Button? button;

    protected override void Awake() => AddListener(commandType, DispatchCommand);

    protected override void OnDestroy() => RemoveListener(commandType, DispatchCommand);

    private void DispatchCommand()
    {
        if (button is not null && !World.Interface.Windows.Covers(button.GameObject))
        {
            button.Click();
        }
    }
}
