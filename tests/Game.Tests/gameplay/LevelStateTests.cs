/*
 * Follows the level state from start to win or loss. Lamps register with the GameController, which
 * counts down the unlit ones and announces the cleared level at zero, while a destroyed charge
 * ends the level and names the scene to load. The win and loss flags are static and outlive one
 * controller, so a new controller has to reset them.
 */
using static ControlManager;

namespace Game.Tests.Gameplay;

public sealed class LevelStateTests : BoardTest
{
    [Fact]
    public void Three_lamps_clear_the_level_once_however_often_they_are_struck()
    {
        Play("""
            ######
            #*..*#
            #....#
            #@...#
            #*...#
            ######
            """);
        Assert.Equal(3, GameController.gameController!.numLamps);

        // The charge moves between the lamps at 1,1 and 1,4 and strikes each twice, yet the count
        // falls only from 3 to 1.
        Send(CommandType.bottom, CommandType.up, CommandType.bottom, CommandType.up);
        Assert.Equal(1, GameController.gameController.numLamps);
        Assert.Equal(0, Count(GameEvents.LEVEL_CLEAR));

        // Right and up light the last lamp at 4,4. The extra left move must not raise a second
        // LEVEL_CLEAR.
        Send(CommandType.right, CommandType.up, CommandType.left);
        Assert.Equal(0, GameController.gameController.numLamps);
        Assert.Equal(1, Count(GameEvents.LEVEL_CLEAR));
        Assert.True(GameController.CompleteLevel);
    }

    [Fact]
    public void A_lamp_that_starts_before_the_level_state_registers_when_it_appears_and_only_once()
    {
        CreateBus();
        var lamp = Spawn<Lamp>();
        StepFrames();

        var state = Spawn<GameController>();
        // The lamp must not be counted again by this event, so the total stays at 1.
        EventManager.DispatchEvent(GameEvents.INIT_CONTROLLERS);

        Assert.Equal(1, state.numLamps);
        Assert.False(lamp.enableState);
    }

    [Fact]
    public void A_pushed_block_lights_the_lamp_it_strikes_and_explodes()
    {
        Play("""
            #######
            #@.o.*#
            #.....#
            #....*#
            #######
            """);

        Send(CommandType.right);

        Assert.True(Lit(Piece("Lamp", 5, 3)));
        var block = Piece("ImpulsiveObstacle", 3, 3);
        Assert.False(block.FindChild("Body")!.ActiveSelf);
        Assert.True(block.FindChild("Explosion")!.ActiveSelf);
        // The charge crosses one free cell and stops behind the place where the block stood.
        Assert.Equal(Cell(2, 3), ChargeAt);
        Assert.Equal(1, Achieved("Ach_Inertia"));
    }

    [Fact]
    public void Losing_asks_the_preloader_for_the_game_scene_once_and_the_next_attempt_starts_clean()
    {
        Play("""
            ######
            #@.x*#
            ######
            """);

        Send(CommandType.right);

        Assert.False(Charge.GetComponent<Character>()!.iAmAlive);
        Assert.True(GameController.GameOverLevel);
        Assert.Equal("GameScene", PreloaderGame.NameScene);
        Assert.Equal(1, Count(GameEvents.GAME_OVER));
        Assert.Equal(1, Achieved("Ach_Hazard"));
        // A command sent after the loss must not report the game over again.
        Send(CommandType.right);
        Assert.Equal(1, Count(GameEvents.GAME_OVER));

        var next = Spawn<GameController>();
        Assert.False(GameController.GameOverLevel);
        Assert.False(GameController.CompleteLevel);
        Assert.Equal(0, next.numLamps);
    }
}
