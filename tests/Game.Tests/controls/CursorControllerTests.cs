/*
 * Checks that a command hides the cursor and a sideways mouse move shows it again. The constructor
 * creates the controls, through which the commands are sent. StartCursorControl rests the mouse at
 * a known point before spawning the component, and MoveMouse steps a frame so that the new
 * position is noticed.
 */
using System.Numerics;
using Engine.Platform;
using static ControlManager;

namespace Game.Tests.Controls;

public sealed class CursorControllerTests : GameTest
{
    private static readonly Vector2 Rest = new(100f, 100f);

    public CursorControllerTests() => CreateControls();

    /// <summary>
    /// The limit applies to the size of the x difference in either direction: 0.4 is too little,
    /// while 0.6 and -0.6 are enough.
    /// </summary>
    public static TheoryData<float, float, bool> Moves => new()
    {
        { 0.4f, 0f, false },
        { 0.6f, 0f, true },
        { -0.6f, 0f, true },
        // Only a sideways move counts.
        { 0f, 50f, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_command_hides_the_cursor_until_the_mouse_moves_sideways_by_more_than_half_a_pixel(
        float dx, float dy, bool shown)
    {
        StartCursorControl();
        DispatchCmd(CommandType.use);
        Assert.False(Input.CursorVisible);

        MoveMouse(Rest + new Vector2(dx, dy));

        Assert.Equal(shown, Input.CursorVisible);
    }

    [Fact]
    public void A_second_command_keeps_the_place_where_the_cursor_was_first_hidden()
    {
        StartCursorControl();
        DispatchCmd(CommandType.up);
        MoveMouse(Rest + new Vector2(0.4f, 0f));
        DispatchCmd(CommandType.skip);

        // Measured from the first hiding, the mouse is now 0.8 away and the cursor returns. Had
        // the second command taken a new place, the distance would be 0.4 and the cursor would
        // stay hidden.
        MoveMouse(Rest + new Vector2(0.8f, 0f));

        Assert.True(Input.CursorVisible);
    }

    [Fact]
    public void A_cursor_hidden_in_the_previous_scene_stays_hidden_while_the_mouse_rests()
    {
        MoveMouse(Rest);
        // The cursor is hidden before the component exists, so it has to take over a state it did
        // not cause.
        World.Input.CursorVisible = false;

        StartCursorControl();
        StepFrames(3);

        Assert.False(Input.CursorVisible);
    }

    [Fact]
    public void Once_destroyed_it_no_longer_hears_commands()
    {
        var cursor = StartCursorControl();
        cursor.GameObject.Destroy();
        StepFrames();

        DispatchCmd(CommandType.use);

        Assert.True(Input.CursorVisible);
    }

    [Fact]
    public void On_a_phone_it_switches_itself_off_and_commands_leave_the_cursor_alone()
    {
        var phone = new PlatformWorld(Clock, Input, PlatformKind.Mobile);
        var cursor = phone.World.CreateObject("Cursor").AddComponent<CursorController>();
        phone.StepFrames();

        DispatchCmd(CommandType.use);

        Assert.False(cursor.GameObject.ActiveSelf);
        Assert.True(phone.World.Input.CursorVisible);
        Assert.Null(CursorController.instance);
    }

    private CursorController StartCursorControl()
    {
        MoveMouse(Rest);
        var cursor = Spawn<CursorController>();
        StepFrames();
        return cursor;
    }

    private void MoveMouse(Vector2 to)
    {
        Input.MovePointer(to);
        StepFrames();
    }
}
