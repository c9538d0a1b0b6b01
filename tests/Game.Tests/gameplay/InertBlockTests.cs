/*
 * Checks what a pushed block does to the things in its way while the charge stays behind: it
 * slides until something stops it, breaks glass and presses a dangerous button. Boards are drawn
 * as text, and a block is looked up by its starting cell even after it has moved.
 */
using static ControlManager;

namespace Game.Tests.Gameplay;

public sealed class InertBlockTests : BoardTest
{
    [Fact]
    public void A_pushed_block_slides_at_the_charges_speed_and_the_charge_stays_behind()
    {
        Play("""
            ########
            #...@o.#
            #*.....#
            ########
            """);

        DispatchCmd(CommandType.right);
        // The block has a single free cell to cross, about 0.06 seconds at speed 16, so its
        // velocity must be read within a few physics steps.
        StepPhysics(3);

        var block = Piece("ImpulsiveObstacle", 5, 2);
        Assert.Equal(new System.Numerics.Vector2(16f, 0f), block.GetComponent<Engine.Physics.Rigidbody2D>()!.Velocity);
        Assert.Equal(Cell(4, 2), ChargeAt);
        StepSeconds(1f);
        Assert.Equal(Cell(6, 2), block.Transform.Position);
    }

    [Fact]
    public void A_block_breaks_glass_and_stops_in_front_of_it()
    {
        Play("""
            ########
            #@o..=.#
            #*.....#
            ########
            """);

        Send(CommandType.right);

        Assert.Equal(Cell(4, 2), Piece("ImpulsiveObstacle", 2, 2).Transform.Position);
        Assert.False(Piece("Glass", 5, 2).FindChild("Body")!.ActiveSelf);
    }

    [Fact]
    public void A_block_presses_a_dangerous_button_the_charge_could_not_and_the_door_opens()
    {
        Play("""
            #########
            #@o..!..#
            #.......#
            #...D..*#
            #########

            button 5,3 opens 4,1
            """);

        Send(CommandType.right);

        Assert.True(Piece("DoorButton", 5, 3).GetComponent<DoorButton>()!.enableState);
        Assert.Equal(1, Achieved("Ach_DangerousDoor"));
        // The charge drops to 1,1 and runs right through the door at 4,1 to the lamp at 7,1. A
        // closed door would stop it short, so clearing the level proves the door open.
        Send(CommandType.bottom, CommandType.right);
        Assert.True(Charge.GetComponent<Character>()!.iAmAlive);
        Assert.True(GameController.CompleteLevel);
    }
}
