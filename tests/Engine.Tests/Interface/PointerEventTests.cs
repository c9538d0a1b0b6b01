/*
 * Checks which pointer events an interface element receives, in which order and with which
 * positions. Most tests build a Board, feed simulated mouse or touch input through its rig, run
 * frames and compare the text that Take returns. Both recorders on a board write to one shared
 * log, so the order between elements is tested as well as the order within one. Input is queued
 * first and takes effect in the next frame, so whatever is queued before one Step is handled
 * together. The last test builds its own world to let a handler fail.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;

namespace Engine.Tests.Interface;

public sealed class PointerEventTests
{
    /// <summary>
    /// Turns each callback into a log entry such as "left.down" and keeps the event itself for
    /// tests that look at positions or ids. Log has to be assigned before the first frame with
    /// input, because Note dereferences it without a check.
    /// </summary>
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
        IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string>? Log;
        public List<PointerEvent> Events = new();

        public void OnPointerEnter(PointerEvent pointer) => Note("enter", pointer);
        public void OnPointerExit(PointerEvent pointer) => Note("exit", pointer);
        public void OnPointerDown(PointerEvent pointer) => Note("down", pointer);
        public void OnPointerUp(PointerEvent pointer) => Note("up", pointer);
        public void OnPointerClick(PointerEvent pointer) => Note("click", pointer);
        public void OnBeginDrag(PointerEvent pointer) => Note("begin", pointer);
        public void OnDrag(PointerEvent pointer) => Note("drag", pointer);
        public void OnEndDrag(PointerEvent pointer) => Note("end", pointer);

        private void Note(string what, PointerEvent pointer)
        {
            Log!.Add($"{Name}.{what}");
            Events.Add(pointer);
        }
    }

    // Two boxes side by side on a 1920x1080 window; "icon" is a raycast child inside "left" with no handlers.
    private sealed class Board
    {
        public readonly InterfaceRig Rig = new();
        public readonly List<string> Log = new();
        public readonly Recorder Left;
        public readonly Recorder Right;

        public Board()
        {
            var canvas = Rig.Canvas();
            // Offsets count from the window centre (960, 540), so "left" covers x 660 to 860 and
            // "right" x 1060 to 1260, both y 440 to 640. The pixel positions in the tests follow
            // from this.
            Left = Rig.Box("left", canvas, new Vector2(200, 200), new Vector2(-200, 0)).AddComponent<Recorder>();
            Right = Rig.Box("right", canvas, new Vector2(200, 200), new Vector2(200, 0)).AddComponent<Recorder>();
            Rig.Box("icon", Left, new Vector2(50, 50));
            Left.Log = Right.Log = Log;
        }

        /// <summary>
        /// Empties the log as it reads it, so each assertion covers just what happened since the
        /// previous call. An empty string means that no handler ran.
        /// </summary>
        public string Take()
        {
            var taken = string.Join(" ", Log);
            Log.Clear();
            return taken;
        }
    }

    /// <summary>
    /// The icon is hit at (760, 540) but has no handlers, so "left" stays entered and nothing is
    /// logged. The first move to (100, 100) is over neither box and leaves no entry either.
    /// </summary>
    [Fact]
    public void Moving_over_elements_enters_and_exits_them_and_a_child_keeps_its_parent_entered()
    {
        var board = new Board();
        board.Rig.MouseTo(100, 100);
        board.Rig.MouseTo(700, 540);
        Assert.Equal("left.enter", board.Take());
        board.Rig.MouseTo(760, 540); // over the icon inside "left"
        Assert.Equal("", board.Take());
        board.Rig.MouseTo(1160, 540);
        Assert.Equal("left.exit right.enter", board.Take());
        board.Rig.MouseTo(1900, 10);
        Assert.Equal("right.exit", board.Take());
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_element()
    {
        var board = new Board();
        // Click queues move, press and release before a single frame, so the four events come from
        // one frame in this order.
        board.Rig.Click(760, 540);
        Assert.Equal("left.enter left.down left.up left.click", board.Take());

        board.Rig.Input.PressPointer();
        board.Rig.Step();
        // The move and the release share a frame, so the drag begins, moves and ends within it.
        // The release is over "right", hence no click on either box, while up and end still go to
        // "left".
        board.Rig.Input.MovePointer(new Vector2(1160, 540));
        board.Rig.Input.ReleasePointer();
        board.Rig.Step();
        // The drag stays with the element that was pressed.
        Assert.Equal("left.down left.exit right.enter left.begin left.drag left.up left.end", board.Take());
    }

    /// <summary>
    /// At half a pixel per unit, a move of 10 pixels right and 5 up is 20 units right and 10 up.
    /// Window y runs down and canvas y runs up, so the smaller pixel y gives the larger canvas y.
    /// </summary>
    [Fact]
    public void A_drag_reports_canvas_and_local_positions_on_a_scaled_window()
    {
        var board = new Board();
        board.Rig.World.Interface.ScreenSize = new Vector2(960, 540); // half a pixel per unit
        board.Rig.MouseTo(380, 270); // the centre of "left", its pivot
        board.Rig.Input.PressPointer();
        board.Rig.Step();
        board.Rig.MouseTo(390, 265);
        board.Rig.MouseTo(400, 260);
        board.Rig.Input.ReleasePointer();
        board.Rig.Step();

        Assert.Equal("left.enter left.down left.begin left.drag left.drag left.up left.click left.end", board.Take());
        // Eight events were recorded, so the fifth from the end is the first drag. The pivot lies
        // at canvas (760, 540), and adding (20, 10) gives (780, 550).
        var drag = board.Left.Events[^5];
        Assert.Equal(new Vector2(780, 550), drag.CanvasPosition);
        Assert.Equal(new Vector2(20, 10), drag.LocalPosition); // y up from the pivot
        Assert.Equal(new Vector2(20, 10), drag.CanvasDelta);
        // The end event measures from the pivot and not from the previous event: (400, 260) is 20
        // pixels right and 10 up from the centre, which makes (40, 20) units.
        Assert.Equal(new Vector2(40, 20), board.Left.Events[^1].LocalPosition);
    }

    /// <summary>
    /// The 10 pixel move starts a drag, yet lifting the finger over the same element still clicks.
    /// The exit comes last because a lifted finger no longer rests anywhere, unlike a mouse.
    /// </summary>
    [Fact]
    public void A_touch_is_a_pointer_that_enters_on_touch_down_and_leaves_on_touch_up()
    {
        var board = new Board();
        board.Rig.Touch(3, 1160, 540, TouchPhase.Began);
        board.Rig.Touch(3, 1170, 540, TouchPhase.Moved);
        board.Rig.Touch(3, 1170, 540, TouchPhase.Ended);

        Assert.Equal("right.enter right.down right.begin right.drag right.up right.click right.end right.exit",
            board.Take());
        Assert.All(board.Right.Events, e => Assert.Equal(3, e.PointerId));
    }

    /// <summary>
    /// Mouse and touch 0 press and release at the same spot in the same frames. Treating them as
    /// two independent pointers would log "right.click" twice.
    /// </summary>
    [Fact]
    public void A_finger_also_reported_as_the_mouse_clicks_once()
    {
        var board = new Board();
        board.Rig.Input.MovePointer(new Vector2(1160, 540));
        board.Rig.Input.PressPointer();
        board.Rig.Touch(0, 1160, 540, TouchPhase.Began);
        board.Rig.Input.ReleasePointer();
        board.Rig.Touch(0, 1160, 540, TouchPhase.Ended);

        Assert.Single(board.Log, entry => entry == "right.click");
    }

    /// <summary>
    /// An empty touch list without an Ended phase stands for a lost finger. The element gets up and
    /// exit so that it isn't left pressed, but no click, although the finger never moved off it.
    /// </summary>
    [Fact]
    public void A_touch_that_vanishes_is_let_go_without_a_click()
    {
        var board = new Board();
        board.Rig.Touch(1, 760, 540, TouchPhase.Began);
        board.Rig.Input.SetTouches();
        board.Rig.Step();

        Assert.Equal("left.enter left.down left.up left.exit", board.Take());
    }

    /// <summary>
    /// The mouse doesn't move after the first frame, so the second enter comes from the element's
    /// return alone. No exit is logged for the frame in which it was inactive.
    /// </summary>
    [Fact]
    public void An_element_hidden_under_a_resting_pointer_is_entered_again_when_it_returns()
    {
        var board = new Board();
        board.Rig.MouseTo(1160, 540);
        board.Right.GameObject.SetActive(false);
        board.Rig.Step();
        board.Right.GameObject.SetActive(true);
        board.Rig.Step();

        Assert.Equal("right.enter right.enter", board.Take());
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_frame_goes_on()
    {
        var messages = new List<string>();
        var log = new Log();
        log.AddSink((_, message) => messages.Add(message));
        var input = new SimulatedInput();
        // The rig's world turns ThrowComponentErrors on. This one keeps the default, so the
        // exception has to reach the log sink instead of ending the frame.
        var world = new World(new WorldOptions { Clock = new Engine.Timing.ManualClock(), InputBackend = input, Log = log });
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var target = world.CreateObject("target", canvas.Transform);
        // Filling the canvas lets the press hit the target without the pointer being placed first.
        target.AddComponent<RectTransform>().FillParent();
        target.AddComponent<Image>();
        target.AddComponent<Thrower>();
        // Thrower and Button sit on the same object and both take the click, so a count of 1 shows
        // that the exception didn't cost the button its call.
        var button = target.AddComponent<Button>();
        var clicks = 0;
        button.AddClickAction(() => clicks++);

        input.PressPointer();
        input.ReleasePointer();
        world.Frame();

        Assert.Equal(1, clicks);
        Assert.Contains(messages, m => m.Contains("broken handler"));
    }

    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent pointer) => throw new InvalidOperationException("broken handler");
    }
}
