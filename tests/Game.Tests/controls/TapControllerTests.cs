/*
 * Checks that dragging across an area sends direction commands. The constructor creates the
 * controls, starts recording into sent and builds a canvas that is filled by a transparent image
 * carrying the TapController. The tests feed the input through Drag for a pointer or Touch for
 * fingers, and both end with a frame step so that each stage of a gesture is noticed.
 */
using System.Numerics;
using Engine.Input;
using Engine.Interface;
using static ControlManager;

namespace Game.Tests.Controls;

public sealed class TapControllerTests : GameTest
{
    private static readonly Vector2 Centre = new(960f, 540f);

    private readonly List<string> sent;
    private readonly TapController area;

    public TapControllerTests()
    {
        CreateControls();
        sent = RecordCommands();
        using (World.BeginBatch())
        {
            var canvas = World.CreateObject("Canvas").AddComponent<Canvas>();
            var board = World.CreateObject("Swipe area", canvas.Transform);
            board.AddComponent<RectTransform>().FillParent();
            board.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
            area = board.AddComponent<TapController>();
        }
    }

    /// <summary>
    /// A drag of 25 units is enough and 24.9 is not. On a tie the vertical axis wins: (30, 30)
    /// gives up, but (30, 29) gives right. At scale 2, 30 pixels are 15 units and fall short, while
    /// 50 pixels are 25.
    /// </summary>
    public static TheoryData<float, float, float, string[]> Swipes => new()
    {
        // Area scale, then the drag in window pixels, x right and y up.
        { 1f, -25f, 0f, ["left"] },
        { 1f, -24.9f, 0f, [] },
        { 1f, 25f, 0f, ["right"] },
        { 1f, 0f, -25f, ["bottom"] },
        { 1f, 0f, 25f, ["up"] },
        { 1f, 30f, 30f, ["up"] },
        { 1f, -30f, -30f, ["bottom"] },
        { 1f, 30f, 29f, ["right"] },
        // The threshold is in the area's own units: at twice the size a unit covers two pixels.
        { 2f, -30f, 0f, [] },
        { 2f, -50f, 0f, ["left"] },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_drag_past_the_threshold_along_the_stronger_axis_sends_its_move(
        float scale, float dx, float dy, string[] expected)
    {
        area.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Input.MovePointer(Centre);
        Input.PressPointer();
        StepFrames();

        // The rows count y upward and the pointer position counts it downward, so dy is negated: a
        // dy of 25 moves the pointer from 540 to 515 and sends up.
        Input.MovePointer(Centre + new Vector2(dx, -dy));
        StepFrames();

        Assert.Equal(expected, sent);
    }

    [Fact]
    public void One_press_sends_one_move_and_the_next_press_starts_afresh()
    {
        // Starting in gamepad mode lets the last assertion show that a swipe switches back.
        DispatchCmd(CommandType.skip, true);
        sent.Clear();

        Drag(press: true, Centre);
        Drag(press: false, Centre, release: true); // a press without a drag sends nothing
        Drag(press: true, Centre);
        // The move of 30 sends right and uses up this press, so the longer drags to the left and
        // down that follow send nothing until the pointer is released and pressed again.
        Drag(press: false, Centre + new Vector2(30f, 0f));
        Drag(press: false, Centre + new Vector2(-60f, 0f));
        Drag(press: false, Centre + new Vector2(-60f, 80f), release: true);
        Drag(press: true, Centre);
        Drag(press: false, Centre + new Vector2(0f, -40f), release: true); // window pixels: y down

        Assert.Equal(["right", "up"], sent);
        Assert.False(CurrentControllerIsGamepad);
    }

    [Fact]
    public void A_second_finger_during_a_swipe_neither_moves_its_start_nor_ends_it()
    {
        // Finger 0 has sent right at 30 pixels before finger 1 lands and lifts. If finger 1
        // restarted or ended the swipe, the later move of finger 0 to 300 could send a second
        // right.
        Touch(new TouchPoint(0, Centre, TouchPhase.Began));
        Touch(new TouchPoint(0, Centre + new Vector2(30f, 0f), TouchPhase.Moved));
        Touch(new TouchPoint(0, Centre + new Vector2(30f, 0f), TouchPhase.Stationary),
            new TouchPoint(1, Centre + new Vector2(200f, 0f), TouchPhase.Began));
        Touch(new TouchPoint(0, Centre + new Vector2(30f, 0f), TouchPhase.Stationary),
            new TouchPoint(1, Centre + new Vector2(200f, 0f), TouchPhase.Ended));
        Touch(new TouchPoint(0, Centre + new Vector2(300f, 0f), TouchPhase.Moved));
        Touch(new TouchPoint(0, Centre + new Vector2(300f, 0f), TouchPhase.Ended));

        Assert.Equal(["right"], sent);
    }

    /// <summary>
    /// The order is move, press, release, then the frame: a press lands at the new position, and a
    /// release falls in the same frame as the last move.
    /// </summary>
    private void Drag(bool press, Vector2 to, bool release = false)
    {
        Input.MovePointer(to);
        if (press)
        {
            Input.PressPointer();
        }
        if (release)
        {
            Input.ReleasePointer();
        }
        StepFrames();
    }

    private void Touch(params TouchPoint[] touches)
    {
        Input.SetTouches(touches);
        StepFrames();
    }
}
