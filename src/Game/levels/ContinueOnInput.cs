using System.Numerics;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;

/// <summary>Calls <see cref="pressed"/> on any key but Escape, the gamepad's use buttons, a click or the end of a touch
/// (a tap or a swipe): the way on from the title and the simple screens.</summary>
/// <remarks>A press on an on-screen button belongs to that button. While <see cref="held"/> answers true (a window
/// is open over the screen), and in the frame after, nothing goes on: the key or click that closes a window must not
/// also leave the screen.</remarks>
public sealed class ContinueOnInput : Component
{
    public Action? pressed;
    public Func<bool>? held;

    private bool wasHeld;

    protected override void Update()
    {
        var heldNow = held?.Invoke() == true;
        var ignore = heldNow || wasHeld;
        wasHeld = heldNow;
        if (ignore)
        {
            return;
        }
        var input = World.Input;
        // Escape closes windows; it must not also start the game.
        var key = input.AnyKeyDown && !input.GetKeyDown(KeyCode.Escape);
        var gamepad = input.GetJoystickButtonDown(0) || input.GetJoystickButtonDown(7);
        var click = input.GetPointerButtonDown(0) && !OnButton(input.PointerPosition);
        if (key || gamepad || click || TouchEnded(input))
        {
            pressed?.Invoke();
        }
    }

    private bool TouchEnded(InputSystem input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Ended && !OnButton(touch.Position))
            {
                return true;
            }
        }
        return false;
    }

    private bool OnButton(Vector2 pixels)
    {
        for (var node = World.Interface.Raycast(pixels)?.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Button>() is not null)
            {
                return true;
            }
        }
        return false;
    }
}
