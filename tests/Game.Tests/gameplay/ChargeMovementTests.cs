/*
 * Checks how the charge slides, stops and takes or refuses commands, mostly in one shared room
 * with the charge at 3,2 and the only lamp at 4,1. Send is used where only the outcome of a move
 * counts. DispatchCmd followed by explicit steps is used where a second command or a check has to
 * fall at a given moment of the slide. Where a test shows that a command was ignored, the position
 * it would have led to differs from the one expected.
 */
using System.Numerics;
using static ControlManager;

namespace Game.Tests.Gameplay;

public sealed class ChargeMovementTests : BoardTest
{
    private const string Room = """
        #######
        #.....#
        #..@..#
        #...*.#
        #######
        """;

    [Theory]
    [InlineData(CommandType.right, 5, 2)]
    [InlineData(CommandType.left, 1, 2)]
    [InlineData(CommandType.up, 3, 3)]
    [InlineData(CommandType.bottom, 3, 1)]
    public void A_slide_stops_on_the_cell_before_what_it_strikes_and_rests_there(CommandType command, int x, int y)
    {
        Play(Room);

        Send(command);

        Assert.Equal(Cell(x, y), ChargeAt);
        Assert.Equal(Vector2.Zero, ChargeVelocity);
    }

    [Fact]
    public void A_second_move_is_ignored_while_sliding_and_taken_once_stopped()
    {
        Play(Room);

        DispatchCmd(CommandType.left);
        StepPhysics(2);
        // Two physics steps in, the charge is still on its way to 1,2. If this command were kept
        // for later instead of dropped, the charge would end at 1,3.
        DispatchCmd(CommandType.up);
        StepSeconds(1f);
        Assert.Equal(Cell(1, 2), ChargeAt);

        Send(CommandType.up);
        Assert.Equal(Cell(1, 3), ChargeAt);
    }

    // The contact from a strike stays open for a step; a move sent into it, even into the same wall, still ends on a
    // whole cell.
    [Theory]
    [InlineData(CommandType.right, CommandType.right, 5, 2)]
    [InlineData(CommandType.right, CommandType.left, 1, 2)]
    [InlineData(CommandType.up, CommandType.up, 3, 3)]
    [InlineData(CommandType.up, CommandType.bottom, 3, 1)]
    public void A_move_sent_the_step_after_a_strike_ends_on_a_whole_cell(CommandType first, CommandType second, int x,
        int y)
    {
        Play(Room);
        DispatchCmd(first);
        // Counts in physics steps, not frames, to stop right at the step in which the strike ends
        // the slide, while the contact is still open.
        do
        {
            StepPhysics(1);
        }
        while (ChargeVelocity != Vector2.Zero);

        DispatchCmd(second);
        StepSeconds(1f);

        Assert.Equal(Cell(x, y), ChargeAt);
        // A further move proves the charge still answers and sits squarely in its column.
        Send(CommandType.bottom);
        Assert.Equal(Cell(x, 1), ChargeAt);
    }

    [Fact]
    public void The_open_menu_holds_the_charge_but_the_nudge_still_plays()
    {
        Play(Room);
        Spawn<WindowMenuGameScreen>();

        DispatchCmd(CommandType.left);
        StepFrames();

        Assert.Equal(Cell(3, 2), ChargeAt);
        // The animation state changes though the position does not, so the player sees that the
        // key was noticed.
        Assert.Equal("Left", Charge.GetComponent<Engine.Animation.Animator>()!.CurrentState);
    }

    [Fact]
    public void Striking_the_last_lamp_clears_the_level_and_no_move_is_taken_after()
    {
        Play(Room);

        // Goes round to 5,1, where the lamp is the next cell to the left: the last command strikes
        // it without leaving the cell.
        Send(CommandType.right, CommandType.bottom, CommandType.left);

        Assert.Equal(Cell(5, 1), ChargeAt);
        Assert.True(GameController.CompleteLevel);
        Send(CommandType.up);
        Assert.Equal(Cell(5, 1), ChargeAt);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 4.5 gives 4 but 3.5 gives 4 as well, and -2.5 gives -2.
    /// The second argument replaces z.
    /// </summary>
    [Theory]
    [InlineData(3.49f, -1.5f, 3f, -2f)]
    [InlineData(4.5f, 2.5f, 4f, 2f)]
    [InlineData(-2.5f, 3.5f, -2f, 4f)]
    public void Stopping_rounds_to_the_nearest_cell_with_halves_to_even(float x, float y, float snappedX, float snappedY)
    {
        Assert.Equal(new Vector3(snappedX, snappedY, 7f), GridSnap.Snap(new Vector3(x, y, 0f), 7f));
    }

    [Fact]
    public void Striking_a_wall_sparks_and_striking_a_lamp_does_not()
    {
        Play(Room);
        var spark = Charge.FindChild("CollideFX")!;

        DispatchCmd(CommandType.right);
        StepSeconds(0.2f);
        Assert.True(spark.ActiveSelf);
        StepSeconds(0.5f);
        Assert.False(spark.ActiveSelf);

        // This slide ends against the floor and may spark too; that spark has to be over before
        // the lamp is struck, or the check below would see it.
        Send(CommandType.bottom);
        DispatchCmd(CommandType.left);
        StepSeconds(0.1f);
        Assert.True(Lit(Piece("Lamp", 4, 1)));
        Assert.False(spark.ActiveSelf);
        Assert.Equal("Left", Charge.GetComponent<Engine.Animation.Animator>()!.CurrentState);
    }
}
