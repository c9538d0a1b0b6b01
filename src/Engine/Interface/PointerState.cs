using System.Numerics;
using Engine.Objects;

namespace Engine.Interface;

/// <summary>What one pointer (the mouse or a finger) is over and what it holds. Reused between presses.</summary>
internal sealed class PointerState
{
    public int Id;
    public Vector2 Position;
    public Vector2 Delta;
    public Canvas? Canvas;

    /// <summary>The element under the pointer and its ancestors, deepest first.</summary>
    public List<GameObject> Hovered = new();
    public List<GameObject> NextHovered = new();

    public bool IsPressed;
    public bool Dragging;
    public GameObject? DownTarget;
    public GameObject? UpTarget;
    public GameObject? ClickTarget;
    public GameObject? DragTarget;

    /// <summary>Set for touches seen in the current frame; the others have vanished.</summary>
    public bool Seen;

    public void MoveTo(Vector2 position)
    {
        Delta = position - Position;
        Position = position;
    }

    public void ClearPress()
    {
        IsPressed = false;
        Dragging = false;
        DownTarget = UpTarget = ClickTarget = DragTarget = null;
    }
}
