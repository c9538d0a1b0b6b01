using Engine.Input;
using Engine.Objects;

/// <summary>Calls <see cref="pressed"/> on any key but Escape, the gamepad's use buttons, a click or the end of a touch
/// (a tap or a swipe): the way on from the title and the simple screens.</summary>
public sealed class ContinueOnInput : Component
{
    public Action? pressed;

    protected override void Update()
    {
        var input = World.Input;
        // Escape closes windows; it must not also start the game.
        var key = input.AnyKeyDown && !input.GetKeyDown(KeyCode.Escape);
        var gamepad = input.GetJoystickButtonDown(0) || input.GetJoystickButtonDown(7);
        if (key || gamepad || input.GetPointerButtonDown(0) || TouchEnded(input))
        {
            pressed?.Invoke();
        }
    }

    private static bool TouchEnded(InputSystem input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Ended)
            {
                return true;
            }
        }
        return false;
    }
}
