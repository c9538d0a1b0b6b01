/*
 * Follows the mouse and each touch in a PointerState and turns the changes between one Process
 * call and the next into handler calls. Every pointer takes the same path: its position is stored,
 * HitTest finds the graphic under it, Hover updates enter and exit, then Press, Drag or Release
 * acts on the targets kept in the state. That order matters, because EventFor builds each event
 * from the position, delta and canvas stored just before. Send delivers to the matching components
 * of one object, and Invoke decides what happens when a handler throws.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;

namespace Engine.Interface;

/// <summary>Turns the frame's pointer and touch input into pointer events on the interface.</summary>
/// <remarks>
/// Only the primary mouse button presses. Each touch is a pointer of its own that enters on touch down and leaves on
/// touch up. Touch screens usually report the first finger as a mouse as well, so mouse presses are ignored while a
/// finger is down: one tap must not click twice. A touch that vanishes without ending is let go without a click.
/// </remarks>
internal sealed class PointerInput
{
    private readonly World _world;
    private readonly InterfaceSystem _interface;
    private readonly PointerState _mouse = new() { Id = PointerEvent.MouseId };
    private readonly List<PointerState> _touches = new();
    /// <summary>
    /// States dropped by LetGo wait here for StartTouch to use again.
    /// </summary>
    private readonly Stack<PointerState> _spareTouches = new();
    private bool _mouseSeen;

    public PointerInput(World world, InterfaceSystem ui)
    {
        _world = world;
        _interface = ui;
    }

    public void Process()
    {
        // With no canvas left, work still goes on while a pointer hovers, is pressed or is a
        // tracked touch, so pending exits and releases get delivered.
        if (!_interface.HasCanvases && _touches.Count == 0 && _mouse.Hovered.Count == 0 && !_mouse.IsPressed)
        {
            return;
        }
        _interface.Refresh();
        var input = _world.Input;
        ProcessTouches(input.Touches);
        ProcessMouse(input, fingerDown: input.Touches.Count > 0);
    }

    private void ProcessMouse(InputSystem input, bool fingerDown)
    {
        var position = input.PointerPosition;
        // Compared before MoveTo overwrites the old position. The first call has nothing to
        // compare with, so it counts as no movement.
        var moved = _mouseSeen && position != _mouse.Position;
        _mouseSeen = true;
        _mouse.MoveTo(position);
        var hit = HitTest(_mouse);
        Hover(_mouse, hit);
        // Movement in the frame of a press happened before it, so it starts no drag.
        if (input.GetPointerButtonDown(0) && !fingerDown)
        {
            Press(_mouse, hit);
        }
        else if (moved)
        {
            Drag(_mouse);
        }
        // Not held back by a finger: a mouse press taken before the touch must still end, and
        // Release ignores a press that was never taken. Down and up in one frame give a full
        // click.
        if (input.GetPointerButtonUp(0))
        {
            Release(_mouse, hit, click: true);
        }
    }

    private void ProcessTouches(IReadOnlyList<TouchPoint> touches)
    {
        // Marks all touches as missing; those the input still reports are marked seen again, and
        // the last loop lets go of the rest.
        foreach (var state in _touches)
        {
            state.Seen = false;
        }
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var state = FindTouch(touch.Id);
            if (touch.Phase == TouchPhase.Began)
            {
                if (state is not null)
                {
                    // The end of the previous touch with this id was missed.
                    LetGo(state, null, click: false);
                }
                state = StartTouch(touch);
                var pressed = HitTest(state);
                Hover(state, pressed);
                Press(state, pressed);
                continue;
            }
            // A touch whose beginning was not handled here has no state and is ignored until its
            // id begins anew.
            if (state is null)
            {
                continue;
            }
            state.Seen = true;
            var moved = touch.Position != state.Position;
            state.MoveTo(touch.Position);
            var hit = HitTest(state);
            Hover(state, hit);
            if (touch.Phase == TouchPhase.Ended)
            {
                LetGo(state, hit, click: true);
            }
            else if (moved)
            {
                Drag(state);
            }
        }
        // Runs backwards because LetGo removes the entry from the list.
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (!_touches[i].Seen)
            {
                LetGo(_touches[i], null, click: false);
            }
        }
    }

    private PointerState? FindTouch(int id)
    {
        foreach (var state in _touches)
        {
            if (state.Id == id)
            {
                return state;
            }
        }
        return null;
    }

    private PointerState StartTouch(TouchPoint touch)
    {
        // A reused state needs only these four fields set, since LetGo has already emptied its
        // press, hover list and canvas.
        var state = _spareTouches.Count > 0 ? _spareTouches.Pop() : new PointerState();
        state.Id = touch.Id;
        state.Position = touch.Position;
        state.Delta = Vector2.Zero;
        state.Seen = true;
        _touches.Add(state);
        return state;
    }

    /// <summary>Ends a touch: its release, then it leaves whatever it was over.</summary>
    private void LetGo(PointerState state, Graphic? hit, bool click)
    {
        // Releasing first sends up and click before the exits. The canvas is cleared last because
        // those events may still need it.
        Release(state, hit, click);
        Hover(state, null);
        state.Canvas = null;
        _touches.Remove(state);
        _spareTouches.Push(state);
    }

    private Graphic? HitTest(PointerState state)
    {
        var hit = _interface.HitTest(state.Position, out var canvas);
        // Keeps the last canvas when the test gives none, so a drag that leaves it can still be
        // placed.
        if (canvas is not null)
        {
            state.Canvas = canvas;
        }
        return hit;
    }

    /// <summary>
    /// Compares whole ancestor chains, so moving from child A to child B of the same parent exits A
    /// and enters B, while the parent hears nothing.
    /// </summary>
    private void Hover(PointerState state, Graphic? hit)
    {
        var next = state.NextHovered;
        next.Clear();
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            next.Add(node.GameObject);
        }
        var previous = state.Hovered;
        foreach (var obj in previous)
        {
            if (!next.Contains(obj))
            {
                Send<IPointerExitHandler>(obj, state, static (h, e) => h.OnPointerExit(e));
            }
        }
        foreach (var obj in next)
        {
            if (!previous.Contains(obj))
            {
                Send<IPointerEnterHandler>(obj, state, static (h, e) => h.OnPointerEnter(e));
            }
        }
        // Swapping the two lists reuses them instead of allocating each frame.
        state.Hovered = next;
        state.NextHovered = previous;
    }

    private void Press(PointerState state, Graphic? hit)
    {
        var obj = hit?.GameObject;
        state.ClearPress();
        state.IsPressed = true;
        // Each target is searched for separately, so a button inside a list can take the click
        // while the list takes the drag.
        state.DownTarget = FindHandler<IPointerDownHandler>(obj);
        state.UpTarget = FindHandler<IPointerUpHandler>(obj);
        state.ClickTarget = FindHandler<IPointerClickHandler>(obj);
        state.DragTarget = FindHandler<IDragHandler>(obj);
        Send<IPointerDownHandler>(state.DownTarget, state, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag(PointerState state)
    {
        if (!state.IsPressed || state.DragTarget is null)
        {
            return;
        }
        if (!state.Dragging)
        {
            state.Dragging = true;
            Send<IBeginDragHandler>(state.DragTarget, state, static (h, e) => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(state.DragTarget, state, static (h, e) => h.OnDrag(e));
    }

    private void Release(PointerState state, Graphic? hit, bool click)
    {
        if (!state.IsPressed)
        {
            return;
        }
        var up = state.UpTarget;
        var clicked = state.ClickTarget;
        // Stays null if no drag began, so an end is never sent without a begin.
        var dragged = state.Dragging ? state.DragTarget : null;
        // Cleared first: a handler may open something that is pressed again in this frame.
        state.ClearPress();
        Send<IPointerUpHandler>(up, state, static (h, e) => h.OnPointerUp(e));
        // Compares handlers, not graphics: pressing a button's icon and releasing on its caption
        // still clicks.
        if (click && clicked is not null && FindHandler<IPointerClickHandler>(hit?.GameObject) == clicked)
        {
            Send<IPointerClickHandler>(clicked, state, static (h, e) => h.OnPointerClick(e));
        }
        Send<IEndDragHandler>(dragged, state, static (h, e) => h.OnEndDrag(e));
    }

    private static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var node = from?.Transform; node is not null; node = node.Parent)
        {
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return node.GameObject;
                }
            }
        }
        return null;
    }

    private void Send<T>(GameObject? obj, PointerState state, Action<T, PointerEvent> call) where T : class
    {
        // Targets are held across frames and may have been destroyed or deactivated since the
        // press.
        if (obj is null || !obj.Exists || !obj.ActiveInHierarchy)
        {
            return;
        }
        var pointer = EventFor(obj, state);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                Invoke(components[i], handler, pointer, call);
            }
        }
    }

    private static PointerEvent EventFor(GameObject receiver, PointerState state)
    {
        // Above every canvas (a handler on a scene root) the pointer is placed on the canvas it last touched.
        var inSpace = InterfaceSpace.TryResolve(receiver.Transform, out var own, out var toCanvas, out _);
        var canvas = inSpace ? own : state.Canvas;
        if (canvas is null)
        {
            return new PointerEvent(state.Id, state.Position, state.Position, state.Position, state.Delta);
        }
        var canvasPosition = canvas.ScreenToCanvas(state.Position);
        var scale = canvas.ScaleFactor;
        // Screen y points down and canvas y up, hence the sign: at scale 2, a move of (10, 6)
        // pixels becomes (5, -3).
        var delta = new Vector2(state.Delta.X / scale, -state.Delta.Y / scale);
        if (!inSpace || !RectTransform.TryInvert(toCanvas, canvasPosition, out var local))
        {
            local = canvasPosition;
        }
        return new PointerEvent(state.Id, state.Position, canvasPosition, local, delta);
    }

    private void Invoke<T>(Component component, T handler, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // Rethrowing mode lets the error end Process; otherwise it is logged and the remaining
        // handlers still run.
        if (_world.ThrowComponentErrors)
        {
            call(handler, pointer);
            return;
        }
        try
        {
            call(handler, pointer);
        }
        catch (Exception error)
        {
            _world.Log.Error($"{component}: {error}");
        }
    }
}
