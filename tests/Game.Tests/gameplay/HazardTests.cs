/*
 * Checks when hazards kill the charge, when blocks destroy them, and how moving ones patrol. A
 * destroyed piece stays on the board with its Body switched off, so the tests read that flag and
 * not whether the piece exists. Whether the charge lived is read from Character.iAmAlive, from the
 * GAME_OVER event, or from both. Moving hazards are set up by a line under the drawing that gives
 * the two ends of their path and, optionally, a speed.
 */
using static ControlManager;

namespace Game.Tests.Gameplay;

public sealed class HazardTests : BoardTest
{
    // The reloaded board is up while the loading panel still covers it: a key pressed then must not send the charge
    // into the hazard beside it, which would reload the level again before the player has seen it.
    [Fact]
    public void A_move_made_while_the_loading_panel_covers_the_board_is_ignored()
    {
        Play("""
            #####
            #@x*#
            #####
            """);
        using (World.BeginBatch())
        {
            PreloaderPanel.Build(World);
        }
        // Instance is read only after the batch has closed and a frame has run.
        StepFrames();
        PreloaderGUI.Instance!.GameObject.SetActive(true);

        Send(CommandType.right);
        Assert.True(Charge.GetComponent<Character>()!.iAmAlive);
        Assert.DoesNotContain(GameEvents.GAME_OVER, Events);

        // The same key with the panel hidden does kill the charge, which proves that the panel,
        // not the layout, held back the first one.
        PreloaderGUI.Instance.GameObject.SetActive(false);
        Send(CommandType.right);
        Assert.Contains(GameEvents.GAME_OVER, Events);
    }

    [Fact]
    public void A_block_pushed_into_a_hazard_destroys_it_and_itself_and_the_charge_lives()
    {
        Play("""
            #######
            #@o.x*#
            #.....#
            #######
            """);

        Send(CommandType.right);

        var hazard = Piece("StaticDangerObstacle", 4, 2);
        Assert.False(hazard.FindChild("Body")!.ActiveSelf);
        Assert.False(Piece("ImpulsiveObstacle", 2, 2).FindChild("Body")!.ActiveSelf);
        Assert.True(Charge.GetComponent<Character>()!.iAmAlive);
        Assert.Equal(1, Achieved("Ach_Hazard"));

        // The charge can reach 4,2, the hazard's own cell, only if both the block and the hazard
        // have stopped being obstacles.
        Send(CommandType.right);
        Assert.Equal(Cell(4, 2), ChargeAt);
        Assert.True(GameController.CompleteLevel);
    }

    [Fact]
    public void A_moving_hazard_heads_for_point2_first_and_turns_back_at_glass_without_breaking_it()
    {
        Play("""
            #########
            #@......#
            #.......#
            #.M...=.#
            #*......#
            #########

            moving 2,2 point1 2,2 point2 7,2
            """);
        var hazard = Piece("DynamicDangerObstacle", 2, 2).Transform;

        // The path starts at point1, so a hazard past 2.5 this early is heading for point2.
        StepSeconds(0.2f);
        Assert.True(hazard.Position.X > 2.5f);
        var furthest = 0f;
        // The extremes start beyond any position on the board, so the first frame replaces both.
        var nearest = float.MaxValue;
        for (var frame = 0; frame < 90; frame++)
        {
            StepFrames();
            furthest = MathF.Max(furthest, hazard.Position.X);
            nearest = MathF.Min(nearest, hazard.Position.X);
        }

        // Point2 lies at 7, behind the glass at 6, so 5 is the last free cell. Getting back to
        // about 2 after that shows a real turn, and the small margins leave room for where a frame
        // catches it.
        Assert.InRange(furthest, 5f, 5.25f);
        Assert.InRange(nearest, 2f, 2.2f);
        Assert.True(Piece("Glass", 6, 2).FindChild("Body")!.ActiveSelf);
    }

    [Fact]
    public void A_moving_hazard_destroyed_by_a_block_stops_where_it_was()
    {
        Play("""
            #########
            #@o..M..#
            #.......#
            #*......#
            #########

            moving 5,3 point1 5,3 point2 7,3 speed 1
            """);
        var hazard = Piece("DynamicDangerObstacle", 5, 3);

        DispatchCmd(CommandType.right);
        StepSeconds(0.5f);
        var stoppedAt = hazard.Transform.Position;
        // A hazard that was hidden but still patrolling would have moved on during this second.
        StepSeconds(1f);

        Assert.False(hazard.FindChild("Body")!.ActiveSelf);
        Assert.Equal(stoppedAt, hazard.Transform.Position);
        Assert.Equal(1, Achieved("Ach_DynamicHazard"));
        Assert.True(Charge.GetComponent<Character>()!.iAmAlive);
    }

    [Fact]
    public void After_the_level_is_cleared_a_moving_hazard_that_meets_the_charge_explodes_and_the_charge_lives()
    {
        // The path up column 2 crosses the charge at 2,3. The lamp is right beside the charge, so
        // the level is cleared while the hazard still has two cells to cover.
        Play("""
            #######
            #.....#
            #.....#
            #*@...#
            #.....#
            #.M...#
            #######

            moving 2,1 point1 2,1 point2 2,5 speed 4
            """);

        Send(CommandType.left);

        Assert.True(GameController.CompleteLevel);
        Assert.True(Charge.GetComponent<Character>()!.iAmAlive);
        Assert.False(Piece("DynamicDangerObstacle", 2, 1).FindChild("Body")!.ActiveSelf);
        Assert.Equal(0, Count(GameEvents.GAME_OVER));
    }
}
