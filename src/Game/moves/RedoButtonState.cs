using Engine.Interface;
using Engine.Objects;

/// <summary>Greys the Redo button while no move taken back waits to be put back.</summary>
public sealed class RedoButtonState : Component
{
    public Button? button;

    protected override void Update()
    {
        if (button is not null && button.Interactable != MoveHistory.CanRedo)
        {
            button.Interactable = MoveHistory.CanRedo;
        }
    }
}
