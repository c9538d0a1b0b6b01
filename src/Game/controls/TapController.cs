using System.Numerics;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;

/// <summary>Turns a swipe over its interface element into one move command. One press sends at most one command:
/// the first step whose distance from the press point passes the threshold along the stronger axis decides.</summary>
/// <remarks>Distances are in the element's own units, y up. One pointer at a time: a second finger that lands
/// during a swipe is ignored, so it can neither move the press point nor end the swipe.</remarks>
public sealed class TapController : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float MIN_DIST_TO_MOVE = 25.0f;

    private bool moved;
    private float xDown;
    private float yDown;
    private RectTransform? curRectTranf;
    private Vector2 currentPos;
    private Vector2 pointerScreenPosition;
    private int? pressedPointer;

    protected override void Awake() => curRectTranf = GetComponent<RectTransform>();

    // A press whose release can no longer reach the area is over.
    protected override void OnDisable()
    {
        pressedPointer = null;
        moved = false;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        if (pressedPointer is not null)
        {
            return;
        }
        pressedPointer = pointer.PointerId;
        pointerScreenPosition = pointer.ScreenPosition;
        MouseDown();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == pressedPointer)
        {
            pointerScreenPosition = pointer.ScreenPosition;
            MouseDrag();
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == pressedPointer)
        {
            pressedPointer = null;
            pointerScreenPosition = pointer.ScreenPosition;
            MouseUp();
        }
    }

    public void MouseDown()
    {
        setPointPosition();
        xDown = currentPos.X;
        yDown = currentPos.Y;
    }

    public void MouseDrag()
    {
        if (moved)
        {
            return;
        }
        setPointPosition();
        var dx = currentPos.X - xDown;
        var dy = currentPos.Y - yDown;
        // The axis is chosen anew from the whole displacement at every step; a tie counts as vertical.
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            send(dx, CommandType.left, CommandType.right);
        }
        else
        {
            send(dy, CommandType.bottom, CommandType.up);
        }
    }

    public void MouseUp()
    {
        setPointPosition();
        moved = false;
    }

    private void send(float distance, CommandType negative, CommandType positive)
    {
        if (distance <= -MIN_DIST_TO_MOVE)
        {
            moved = true;
            DispatchCmd(negative);
        }
        else if (distance >= MIN_DIST_TO_MOVE)
        {
            moved = true;
            DispatchCmd(positive);
        }
    }

    private void setPointPosition()
    {
        if (curRectTranf is not null && curRectTranf.TryScreenToLocal(pointerScreenPosition, out var local))
        {
            currentPos = local;
        }
    }
}
