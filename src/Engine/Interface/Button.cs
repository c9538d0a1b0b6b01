using Engine.Objects;

namespace Engine.Interface;

/// <summary>An on-screen button: a list of click actions run when it is clicked.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _clickActions = new();

    /// <summary>A button that is not interactable ignores the pointer; <see cref="Click"/> still runs its actions.</summary>
    public bool Interactable { get; set; } = true;

    public void AddClickAction(Action action) => _clickActions.Add(action);

    public void RemoveClickAction(Action action) => _clickActions.Remove(action);

    /// <summary>Runs the click actions in the order they were added, as a pointer click on the button does.</summary>
    public void Click()
    {
        foreach (var action in _clickActions.ToArray())
        {
            action();
        }
    }
}
