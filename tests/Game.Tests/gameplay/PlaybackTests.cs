/*
 * Plays boards in playback mode, where the end of each move is reported through events that the
 * tests count. The charge reports its own stop with EVENT_COLLISSION, while a block with an
 * awaited explosion or door step reports through its own events. The "block" lines under a board
 * set the step at which the block is awaited.
 */
using static ControlManager;

namespace Game.Tests.Gameplay;

// While the solution plays: hazards spare the charge, and every move reports its end.
public sealed class PlaybackTests : BoardTest
{
    [Fact]
    public void A_hazard_marked_for_playback_fades_and_lets_the_charge_through()
    {
        Play("""
            #######
            #@.~.*#
            #.....#
            #######
            """, playback: true);

        var sprite = Piece("StaticDangerObstacle", 3, 2).GetComponent<DangerObstacle>()!.spriteBody!;
        Assert.Equal(0.2f, sprite.Color.A);

        // The charge passes the faded hazard at 3,2 and stops at 4,2 before the lamp, which counts
        // as a single move end.
        Send(CommandType.right);

        Assert.Equal(Cell(4, 2), ChargeAt);
        Assert.True(Charge.GetComponent<Character>()!.iAmAlive);
        Assert.Equal(1, Count(Character.EVENT_COLLISSION));
    }

    [Fact]
    public void An_unmarked_hazard_stops_the_charge_without_destroying_it()
    {
        Play("""
            #######
            #@.x.*#
            #.....#
            #######
            """, playback: true);

        Send(CommandType.right);

        // The hazard at 3,2 acts like a wall here: the charge halts one cell before it, both
        // survive, and the move still reports its end.
        Assert.Equal(Cell(2, 2), ChargeAt);
        Assert.True(Charge.GetComponent<Character>()!.iAmAlive);
        Assert.True(Piece("StaticDangerObstacle", 3, 2).FindChild("Body")!.ActiveSelf);
        Assert.Equal(0, Count(GameEvents.GAME_OVER));
        Assert.Equal(1, Count(Character.EVENT_COLLISSION));
    }

    [Fact]
    public void A_block_awaited_for_its_explosion_ends_the_move_when_it_explodes()
    {
        Play("""
            #######
            #@o..*#
            #.....#
            #######

            block 2,2 explosion 1
            """, playback: true);

        Send(CommandType.right);

        // The push itself reports no end. The explosion at the lamp reports instead, so one move
        // never yields two endings.
        Assert.Equal(0, Count(Character.EVENT_COLLISSION));
        Assert.Equal(1, Piece("ImpulsiveObstacle", 2, 2).GetComponent<ImpulsiveObstacle>()!.currentStepForExplosion);
        Assert.Equal(1, Count(ImpulsiveObstacle.EVENT_EXPLOSIVE_FOR_HELP));
    }

    [Fact]
    public void A_block_awaited_at_its_second_door_step_lets_the_push_end_a_move_and_reports_the_button()
    {
        Play("""
            #########
            #.......#
            #@o...b.#
            ###D#####
            #*......#
            #########

            button 6,3 opens 3,2
            block 2,3 door 2
            """, playback: true);

        Send(CommandType.right);

        // One push gives both reports here: the end of the move, and the button at 6,3 being
        // pressed, by which time the step counter stands at 2.
        Assert.Equal(1, Count(Character.EVENT_COLLISSION));
        Assert.Equal(2, Piece("ImpulsiveObstacle", 2, 3).GetComponent<ImpulsiveObstacle>()!.currentStepOpenDoor);
        Assert.Equal(1, Count(ImpulsiveObstacle.EVENT_OPEN_DOOR_HELP));
        Assert.True(Piece("DoorButton", 6, 3).GetComponent<DoorButton>()!.enableState);
    }
}
