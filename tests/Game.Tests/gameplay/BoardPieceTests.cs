/*
 * Plays small drawn boards and checks what glass, doors and teleports do to whatever runs into
 * them. Play builds the board from its drawing, Send or DispatchCmd gives a move, and the test
 * then reads positions, events and achievement counts. In the drawings x counts from the left and
 * y from the bottom row, both from 0. Piece finds a piece by the cell it was drawn in, even after
 * it has moved or been destroyed. Tests that time a teleport use DispatchCmd and step the frames
 * themselves, as they must look at the board while it is still in motion.
 */
using static ControlManager;

namespace Game.Tests.Gameplay;

// Glass, doors and teleports, struck by the charge and by blocks.
public sealed class BoardPieceTests : BoardTest
{
    /// <summary>
    /// The glass at 3,2 stops the first slide at 2,2. The second runs through its cell to 4,2 and
    /// strikes the lamp at 5,2.
    /// </summary>
    [Fact]
    public void Glass_stops_the_charge_once_and_breaks_so_the_next_move_passes()
    {
        Play("""
            #######
            #@.=.*#
            #.....#
            #######
            """);

        Send(CommandType.right);
        Assert.Equal(Cell(2, 2), ChargeAt);
        Assert.False(Piece("Glass", 3, 2).FindChild("Body")!.ActiveSelf);
        Assert.Equal(1, Achieved("Ach_GlassWall"));

        Send(CommandType.right);
        Assert.Equal(Cell(4, 2), ChargeAt);
        Assert.True(GameController.CompleteLevel);
    }

    [Fact]
    public void A_button_opens_its_door_and_the_additional_ones_once_and_open_doors_let_the_charge_through()
    {
        // The first door named is the button's own and the other two are the additional ones; all
        // three must open from a single strike.
        Play("""
            #########
            #.......#
            #b.@....#
            #.......#
            ###D#D#D#
            #*......#
            #########

            button 1,4 opens 3,2 5,2 7,2
            """);

        Send(CommandType.left);
        Assert.Equal(Cell(2, 4), ChargeAt);
        Assert.True(Piece("DoorButton", 1, 4).GetComponent<DoorButton>()!.enableState);
        Assert.True(Piece("DoorButton", 1, 4).FindChild("Pressed")!.ActiveSelf);
        Assert.Equal(1, Achieved("Ach_Door"));

        // An open door stays on the board as a piece; it lets things through because its collider
        // is off.
        Assert.All([3, 5, 7], x => Assert.False(Piece("Door", x, 2).GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled));

        // Slides away to 7,4 and back into the button: a second strike must not count the
        // achievement again.
        Send(CommandType.right, CommandType.left);
        Assert.Equal(1, Achieved("Ach_Door"));

        // The way down column 7 leads through the open door at 7,2 to the bottom row, where the
        // lamp at 1,1 stops the charge at 2,1.
        Send(CommandType.right, CommandType.bottom, CommandType.left);
        Assert.Equal(Cell(2, 1), ChargeAt);
        Assert.True(GameController.CompleteLevel);
    }

    // A teleport to the right of the charge, whose exit stands over the neuron's corner.
    internal const string TeleportRoom = """
        #########
        #@..T#..#
        #....#E.#
        #....#.*#
        #########

        teleport 4,3 exit 6,2
        """;

    [Fact]
    public void The_charge_rides_a_teleport_and_arrives_at_rest_about_half_a_second_later()
    {
        Play(TeleportRoom);

        DispatchCmd(CommandType.right);
        // One frame goes by before the velocity is watched, so that the rest before the slide is
        // not taken for the entry into the teleport.
        StepFrames();
        double? entered = null;
        double? arrived = null;
        for (var frame = 0; frame < 90 && arrived is null; frame++)
        {
            StepFrames();
            if (entered is null && ChargeVelocity == System.Numerics.Vector2.Zero)
            {
                entered = World.Time.Time;
            }
            if (Count(MoveController.TELEPORTATED_COMPLETE) > 0)
            {
                // Holds a duration, not a moment. It stays null, and the loop goes on, as long as
                // no entry has been seen.
                arrived = World.Time.Time - entered;
            }
        }
        // Runs on well past the arrival, so a second completion event or a late drift off the exit
        // would show below.
        StepSeconds(1f);

        Assert.Equal(Cell(6, 2), ChargeAt);
        Assert.Equal(System.Numerics.Vector2.Zero, ChargeVelocity);
        Assert.Equal(1, Count(MoveController.TELEPORTATED_COMPLETE));
        Assert.InRange(arrived!.Value, 0.5, 0.56);
        Assert.Equal(1, Achieved("Ach_Teleport"));

        Send(CommandType.bottom, CommandType.right);
        Assert.True(GameController.CompleteLevel);
    }

    // A slide begun on the way in once fought the glide into the pad and left the charge hovering there, deaf.
    [Fact]
    public void Keys_pressed_every_frame_of_a_teleport_are_refused_and_the_charge_arrives_at_rest_answering()
    {
        Play("""
            #########
            #@..T..*#
            #.......#
            #E......#
            #########

            teleport 4,3 exit 1,1
            """);
        CommandType[] mashed = [CommandType.left, CommandType.up, CommandType.right, CommandType.bottom];

        DispatchCmd(CommandType.right);
        // Nothing stands between the charge and the pad at 4,3, so the first standstill is the
        // teleport taking hold.
        while (ChargeVelocity != System.Numerics.Vector2.Zero)
        {
            StepFrames();
        }
        for (var frame = 0; Count(MoveController.TELEPORTATED_COMPLETE) == 0; frame++)
        {
            // Bounds the loop, which would otherwise run forever if the completion event never
            // came.
            Assert.True(frame < 60, "the teleport never ends");
            DispatchCmd(mashed[frame % mashed.Length]);
            // Looked at between the key and the next step, so a slide begun by a refused key is
            // caught at once and not hidden by the teleport's own motion.
            Assert.Equal(System.Numerics.Vector2.Zero, ChargeVelocity);
            StepFrames();
        }
        StepSeconds(0.5f);

        Assert.Equal(Cell(1, 1), ChargeAt);
        Assert.Equal(System.Numerics.Vector2.Zero, ChargeVelocity);
        Send(CommandType.right);
        Assert.Equal(Cell(7, 1), ChargeAt);
    }

    [Fact]
    public void A_block_rides_a_teleport_and_slides_on_in_its_former_direction()
    {
        Play("""
            ##########
            #@o..T#..#
            #.....#E.#
            #.....#..#
            #.....#..#
            #*.......#
            ##########

            teleport 5,5 exit 7,4
            """);

        Send(CommandType.right);

        // The block was drawn at 2,5 and came out at 7,4. Still heading right, it goes one cell
        // further, to the wall at 9.
        Assert.Equal(Cell(8, 4), Piece("ImpulsiveObstacle", 2, 5).Transform.Position);
        Assert.Equal(1, Achieved("Ach_InertTeleportation"));
        Assert.Equal(Cell(1, 5), ChargeAt);
    }
    // Carried in about half a second, it rests on the exit while it regrows and gets its motion back only at the end.
    [Fact]
    public void A_block_leaves_the_exit_with_its_former_velocity_once_it_has_regrown()
    {
        Play("""
            #######
            #.@...#
            #.o...#
            #.T...#
            #.....#
            #...E.#
            #.....#
            #*....#
            #######

            teleport 2,5 exit 4,3
            """);
        var block = Piece("ImpulsiveObstacle", 2, 6);
        var body = block.GetComponent<Engine.Physics.Rigidbody2D>()!;
        DispatchCmd(CommandType.bottom);
        // Gives the block time to be struck and start moving; at rest it would end the loop below
        // at once.
        StepFrames(3);
        while (body.Velocity != System.Numerics.Vector2.Zero)
        {
            StepFrames();
        }

        StepSeconds(0.55f);
        Assert.Equal(Cell(4, 3), block.Transform.Position);
        Assert.Equal(System.Numerics.Vector2.Zero, body.Velocity);
        // The velocity must return between 0.55 and 0.65 seconds after entry. From the exit at y 3
        // the block has two cells to go before the wall, 0.125 seconds at speed 16, so after this
        // short step it is still sliding.
        StepSeconds(0.1f);
        Assert.Equal(new System.Numerics.Vector2(0f, -16f), body.Velocity);
    }
}
